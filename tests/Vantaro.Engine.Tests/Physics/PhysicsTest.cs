namespace Vantaro.Engine.Tests.Physics;

/// <summary>A bare engine with a live root to put things on.</summary>
public abstract class PhysicsTest : IDisposable
{
    protected PhysicsTest()
    {
        Root = Stage.Spawn(new Node("root"));
        Settings = Root.Add(new PhysicsSettings());
    }

    protected Driver Game { get; } = new();

    protected Node Root { get; }

    protected PhysicsSettings Settings { get; }

    public void Dispose() => Game.Dispose();

    protected T Put<T>(string name, T collider, float x = 0, float y = 0, float z = 0)
        where T : Collider => Root.AddChild(name, x, y, z).Add(collider);

    /// <summary>A wide solid whose top is at y = 0.</summary>
    protected BoxCollider2D Floor() => Put("floor", new BoxCollider2D(100, 1), y: -0.5f);

    /// <summary>A dynamic ball one unit across.</summary>
    protected Body2D Ball(float x, float y) => Put("ball", new CircleCollider2D(), x, y).Node.Add(new Body2D());

    /// <summary>Long enough for at least one physics step.</summary>
    protected void Settle() => Game.Step(2);
}
