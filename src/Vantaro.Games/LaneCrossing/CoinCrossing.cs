/*
 * A coin lies on its lane until the player touches it or the controller's Magnet is on, when it
 * flies to him. Both ways take it off the lane and draw it above the lanes. Coins come from a
 * pool, so activation clears Get and puts back the drawing order and angle that an earlier use
 * changed.
 */
namespace Vantaro.Games.LaneCrossing;

/// <summary>A coin on a grass lane, which flies to the player during a speed card.</summary>
public sealed class CoinCrossing(SortingGroup sorting) : Coin
{
    private const float FlightDelay = 0.5f;
    private const float TimeToClose = 1;

    private Routine? _routine;

    public static CoinCrossing Create()
    {
        var sorting = new SortingGroup();
        var coin = CoinLook.Flat(new CoinCrossing(sorting), scale: 1.05f);
        coin.Node.Add(sorting);
        return coin;
    }

    public override void OnOverlapBegin(Collider2D other)
    {
        if (Controller.Instance.EnabledGame && other.Tag == Tags.Player)
        {
            base.OnOverlapBegin(other);
            GetCoinEffect();
        }
    }

    public override void GetCoinEffect()
    {
        base.GetCoinEffect();
        LeaveLane();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        (Get, sorting.Order, Node.LocalAngle) = (false, DrawOrder.Coins, Slant.Degrees);
    }

    protected override void Begin() => Controller.Instance.Cells.AddTileInfo(Node, TypeTile.INTERACTABLE);

    protected override void Tick()
    {
        // Get stays false during the flight, so the routine check is what prevents a second one
        // from starting.
        if (Controller.Instance.Magnet && !Get && _routine is not { IsRunning: true })
        {
            LeaveLane();
            _routine = StartRoutine(EnumCoin());
        }
    }

    private void LeaveLane()
    {
        Node.SetParent(null);
        sorting.Order = DrawOrder.OverLanes;
    }

    private IEnumerator<Wait> EnumCoin()
    {
        yield return Wait.Seconds(FlightDelay);
        var start = Node.Position;
        for (var t = 0f; !Get; t += Time.Delta)
        {
            // The start is fixed but the target is read each frame: at t = 0.5 the coin is halfway
            // to where the player is now.
            Node.Position = Maths.Lerp(start, Controller.Instance.Player.Figure.Position, t / TimeToClose);
            yield return Wait.Frame;
        }
    }
}
