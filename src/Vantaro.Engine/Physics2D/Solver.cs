using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Aether = nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Vantaro.Engine.Physics2D;

/// <summary>
/// Aether's world, which holds only the solids: its sensors miss whatever has no dynamic body, so triggers and queries
/// work on <see cref="Outline"/>s. No game code runs during its step, so nothing can find it locked.
/// </summary>
internal sealed class Solver
{
    /// <summary>The cosine of the steepest angle at which a one-way collider still carries.</summary>
    private const float OneWayMinCosine = 0.7f;

    /// <summary>Something leaving a one-way collider's top faster than this is on its way through.</summary>
    private const float OneWayMaxRise = 0.01f;

    private readonly TouchLog _touches;
    private HashSet<Pair> _passing = [];
    private HashSet<Pair> _wasPassing = [];

    public Solver(TouchLog touches)
    {
        _touches = touches;
        World.ContactManager.PreSolve = Judge;
        Ground = World.CreateBody();
    }

    /// <summary>Has no gravity: each body applies its own share.</summary>
    public Aether.World World { get; } = new(AetherVector.Zero);

    /// <summary>What a joint without a second body holds on to.</summary>
    public Aether.Body Ground { get; }

    public void Step(float seconds)
    {
        (_passing, _wasPassing) = (_wasPassing, _passing);
        _passing.Clear();
        using (SolverAllocations.Count())
        {
            World.Step(seconds);
        }
    }

    private static FixtureTag TagOf(Aether.Fixture fixture) => (FixtureTag)fixture.Tag;

    private static bool IsBuried(Aether.Fixture fixture, AetherVector outward) =>
        TagOf(fixture).IsBuried(fixture.Body.GetLocalVector(outward).ToVector3().XY);

    // Layers are judged here and not by Aether's filter, which is asked only once for a pair that stays close.
    private void Judge(Contact contact, ref Manifold previous)
    {
        using var ours = SolverAllocations.Exclude();
        var (a, b) = (TagOf(contact.FixtureA).Collider, TagOf(contact.FixtureB).Collider);
        if (contact.Manifold.PointCount == 0 || !a.Meets(b))
        {
            contact.Enabled = false;
            return;
        }

        contact.GetWorldManifold(out var towardsB, out var points);
        if (IsBuried(contact.FixtureA, towardsB) || IsBuried(contact.FixtureB, -towardsB))
        {
            contact.Enabled = false;
            return;
        }

        var point = contact.Manifold.PointCount == 1 ? points[0] : (points[0] + points[1]) / 2;
        var velocity = contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity;
        var touch = new Touch(a, b, point.ToVector3(), -towardsB.ToVector3(), velocity.ToVector3());
        if (LetsThrough(touch) || LetsThrough(touch.Reversed))
        {
            _passing.Add(Pair.Of(a, b));
            contact.Enabled = false;
            return;
        }

        contact.Friction = MathF.Sqrt(a.Friction * b.Friction);
        contact.Restitution = MathF.Max(a.Bounce, b.Bounce);
        _touches.Add(touch);
    }

    // What has started to pass goes on passing until it is clear, or it would be popped out on top half way through.
    private bool LetsThrough(in Touch touch)
    {
        if (!touch.Own.OneWay)
        {
            return false;
        }

        var up = touch.Own.Node.Up;
        var arrivesRising = Vector3.Dot(touch.RelativeVelocity, up) > OneWayMaxRise && _touches.Last(touch.Own, touch.Other) is null;
        return arrivesRising || Vector3.Dot(-touch.Normal, up) < OneWayMinCosine || _wasPassing.Contains(Pair.Of(touch.Own, touch.Other));
    }
}
