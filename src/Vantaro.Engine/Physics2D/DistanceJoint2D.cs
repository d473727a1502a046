using nkast.Aether.Physics2D.Dynamics.Joints;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Vantaro.Engine.Physics2D;

/// <summary>A rope: keeps two anchors within a distance, and goes slack when they come closer.</summary>
public sealed class DistanceJoint2D : Joint2D
{
    /// <summary>Shortening it reels the body in.</summary>
    public float Distance { get; set; } = 1;

    /// <summary>The rope's far end, in the connected body's node's units, or in the world if there is none.</summary>
    public Vector2 ConnectedAnchor { get; set; }

    private protected override Joint Tie(Aether.Body own, Aether.Body other) => new RopeJoint(own, other, default, default);

    private protected override bool IsOutdated() => false;

    private protected override void Update()
    {
        if (Native is RopeJoint rope)
        {
            rope.LocalAnchorA = On(Body, Anchor).ToAether();
            rope.LocalAnchorB = (ConnectedBody is null ? ConnectedAnchor : On(ConnectedBody, ConnectedAnchor)).ToAether();
            rope.MaxLength = MathF.Max(Distance, SolidShape.MinLength);
        }
    }
}
