/*
 * Steers a coin from activation to pickup or miss. Tick starts EnumCoin when the magnet is on, and
 * the flight carries the coin to the player, where the overlap collects it. Pickup and DisableCoin
 * both lower the ActivatedCoin count that Pickups holds.
 */
namespace Vantaro.Games.TrackRunner.Pickups;

/// <summary>A coin on the track. While a magnet runs it flies to the player.</summary>
public sealed class CoinRunner : Coin
{
    private const float FlightDelay = 0.5f, TimeToClose = 1;

    /// <summary>The magnet draws no coin from further behind than this.</summary>
    private const float MagnetLimitZ = -10;

    private Routine? _routine;

    private static Controller Game => Controller.Instance;

    public static CoinRunner Create()
    {
        var coin = CoinLook.InDepth(new CoinRunner(), DrawOrder.Upright, scale: 1.4f);
        coin.Node.Layer = Course.Props;
        return coin;
    }

    public override void OnOverlapBegin(Collider3D other)
    {
        if (other.Tag == Tags.Player)
        {
            Game.Pickups.ActivatedCoin--;
            base.OnOverlapBegin(other);
            GetCoinEffect();
        }
    }

    public override void DisableCoin()
    {
        ReportIfMissed();
        Node.Active = false;
        Game.Pickups.ActivatedCoin--;
    }

    protected override void Begin() => GrowUp();

    protected override void OnActivated()
    {
        base.OnActivated();
        // Coins are reused, so the mark of an earlier pickup must be cleared.
        Get = false;
    }

    protected override void Tick()
    {
        // A running flight is left alone; restarting it each frame would keep the coin waiting out
        // its delay.
        if (_routine is not { IsRunning: true } && Game.Magnetism && Node.Z > MagnetLimitZ)
        {
            _routine = StartRoutine(EnumCoin());
        }
    }

    private IEnumerator<Wait> EnumCoin()
    {
        yield return Wait.Seconds(FlightDelay);
        // Read after the delay, so the flight starts from where the coin is by then.
        var start = Node.Position;
        for (var t = 0f; t < TimeToClose;)
        {
            t += Time.Delta;
            // Her position is read each frame, so the coin still reaches her if she changes lane.
            Node.Position = Maths.Lerp(start, Game.Player.Node.Position, t / TimeToClose);
            yield return Wait.Frame;
        }
    }
}
