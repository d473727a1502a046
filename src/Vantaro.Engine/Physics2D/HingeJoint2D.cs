using nkast.Aether.Physics2D.Dynamics.Joints;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Vantaro.Engine.Physics2D;

/// <summary>A pin through the anchor, about which the body turns freely. Teleporting the body pins it at its new place.</summary>
public sealed class HingeJoint2D : Joint2D
{
    private (Vector2 Anchor, int Teleports) _pinned;

    private protected override Joint Tie(Aether.Body own, Aether.Body other)
    {
        _pinned = (Anchor, Body.Teleports);
        return new RevoluteJoint(own, other, own.GetWorldPoint(On(Body, Anchor).ToAether()), useWorldCoordinates: true);
    }

    private protected override bool IsOutdated() => _pinned != (Anchor, Body.Teleports);
}
