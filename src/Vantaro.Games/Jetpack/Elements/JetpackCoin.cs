/*
 * Lets the magnet draw a coin to Rovo, and reports a coin that falls out of view to the
 * Controller, whose clock makes it due again.
 */
namespace Vantaro.Games.Jetpack.Elements;

/// <summary>A coin that the magnet can pull.</summary>
public sealed class JetpackCoin : Coin
{
    private const float LostViewportY = -0.1f;
    private static readonly Rect MagnetReach = new(0.1f, 0, 0.9f, 1);

    private readonly MagnetPull _pull = new();

    public override void OnOverlapBegin(Collider2D other)
    {
        base.OnOverlapBegin(other);
        if (other.Tag == Tags.Player && Controller.Instance.IsPlayerAlive)
        {
            _pull.Magnetized = false;
            GetCoinEffect();
        }
    }

    protected override void Begin()
    {
        base.Begin();
        GrowUp();
    }

    protected override void Tick()
    {
        if (Controller.Instance.IsPulling(_pull))
        {
            _pull.Step(Node, MagnetReach, Controller.Instance.Player.Offset);
        }

        // A coin in the magnet's hold is never counted as lost. A free one at -0.05 stays, and at
        // -0.15 it goes.
        if (!_pull.Magnetized && Course.ViewportOf(Node).Y < LostViewportY)
        {
            Controller.Instance.LostCoin();
            Node.Destroy();
        }
    }
}
