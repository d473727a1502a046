using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Vantaro.Engine.Physics2D;

/// <summary>Ties its node's body to another body or to the world. It holds while it runs and its bodies are simulated.</summary>
public abstract class Joint2D : Component
{
    private protected Joint2D()
    {
    }

    public Body2D Body => Node.Require<Body2D>();

    /// <summary>None ties the body to the world. Two tied bodies do not collide with each other.</summary>
    public Body2D? ConnectedBody { get; set; }

    /// <summary>The point of the own body that is tied, in its node's units.</summary>
    public Vector2 Anchor { get; set; }

    private protected Aether.Joints.Joint? Native { get; private set; }

    /// <summary>Catches up with the settings and the bodies before a step.</summary>
    internal void Prepare()
    {
        var (own, other) = (Node.Get<Body2D>()?.Native, ConnectedBody is null ? World2D.Solver.Ground : ConnectedBody.Native);
        if (Native is not null && (Native.BodyA != own || Native.BodyB != other || IsOutdated()))
        {
            Untie();
        }

        if (own is null || other is null || own == other)
        {
            return;
        }

        if (Native is null)
        {
            using var counted = SolverAllocations.Count();
            Native = Tie(own, other);
            World2D.Solver.World.Add(Native);
        }

        Update();
    }

    /// <summary>A point in a body's node's units, on that body's unscaled axes.</summary>
    private protected static Vector2 On(Body2D body, Vector2 anchor) => anchor * body.Node.WorldScale.XY;

    private protected abstract Aether.Joints.Joint Tie(Aether.Body own, Aether.Body other);

    /// <summary>Whether the solver's joint has to be made anew.</summary>
    private protected abstract bool IsOutdated();

    /// <summary>Passes on the settings that may change while the joint holds.</summary>
    private protected virtual void Update()
    {
    }

    private protected override void OnRunningChanged(bool running)
    {
        World2D.Joints.SetMember(this, running);
        Untie();
    }

    private void Untie()
    {
        // A body that has left the solver took its joints with it.
        if (Native is { BodyA.World: { } world, BodyB.World: not null })
        {
            using var counted = SolverAllocations.Count();
            world.Remove(Native);
        }

        Native = null;
    }
}
