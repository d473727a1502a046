namespace Vantaro.Games.Jetpack.Elements;

/// <summary>One of the stars that mark the safe way. A hundred of them earn a shield.</summary>
public sealed class JetpackStar : Component, IOverlapListener<Collider2D>
{
    private static readonly Rect MagnetReach = new(0, 0, 0.8f, 1);

    private readonly MagnetPull _pull = new();

    /// <summary>A burst to leave in its place, which must destroy itself.</summary>
    public required Func<Component> Particles { get; init; }

    public required AudioClip PickClip { get; init; }

    public void OnOverlapBegin(Collider2D other)
    {
        var game = Controller.Instance;
        if (other.Tag != Tags.Player || !game.IsPlayerAlive)
        {
            return;
        }

        if (!game.IsOnSpeedCard)
        {
            game.AddStar();
        }

        Stage.Spawn(Particles(), Node.Position);
        ManagerSound.PlaySound(PickClip);

        // Destruction waits for the end of the frame, and Rovo may change colliders before then.
        Enabled = false;
        Node.Destroy();
    }

    protected override void Tick()
    {
        if (Controller.Instance.IsPulling(_pull))
        {
            _pull.Step(Node, MagnetReach, Controller.Instance.Player.Offset);
        }
        else
        {
            Course.DestroyIfLeftBehind(Node);
        }
    }
}
