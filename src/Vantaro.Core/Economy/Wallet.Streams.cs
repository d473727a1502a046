namespace Vantaro.Core.Economy;

// The coins that fly to the counter and away from it.
public sealed partial class Wallet
{
    private const string AddSound = "effects/ui/coin-add";
    private const string PaySound = "effects/ui/coin-pay";

    private const int MostFlyingCoins = 15;
    private const float AddFlightTime = 0.5f;
    private const float PayFlightTime = 0.3f;
    private const float CoinEndScale = 0.3f;
    private const float CoinPeakScale = 0.75f;

    /// <summary>How far a flight swings below its lower end.</summary>
    private const float Dip = 1;

    private const float HalfFlipTime = 0.2f;

    private Routine? _bump;
    private Routine? _flip;

    /// <summary>The coin beside the counter.</summary>
    public required Node BgCoin { get; init; }

    private static IEnumerator<Wait> Stream(int amount, Action launchCoin)
    {
        // Timed from the start, since waits of a few frames each would add up to more than the stream's time.
        var (coins, start) = (Math.Min(amount, MostFlyingCoins), Time.Now);
        for (var i = 1; i <= coins; i++)
        {
            launchCoin();
            yield return Wait.Seconds(start + AnimationTime * i / coins - Time.Now);
        }
    }

    private void FlyIn(Vector2 origin, bool eased) =>
        Fly(origin, origin.Y - Dip, Score.ParticlesDestinationPoint.XY, AddFlightTime, eased, onArrival: BumpCounter);

    private void FlyOut(Vector2 destination) =>
        Fly(Score.ParticlesDestinationPoint.XY, destination.Y - Dip, destination, PayFlightTime, eased: true);

    private void Fly(Vector2 from, float lowestY, Vector2 to, float time, bool eased, Action? onArrival = null)
    {
        var coin = Score.ParticlesParent.AddChild(CreateCoin());
        (coin.XY, coin.Scale) = (from, CoinEndScale);
        var (down, up) = eased ? (CurveType.OUT_QUAD, CurveType.IN_QUAD) : (CurveType.LINEAR, CurveType.LINEAR);

        // Paid coins land even when a pause stops the game under them, rather than hang over the pause popup.
        CodeAnimation.Animate(coin, time / 2, down, scale: CoinPeakScale, y: lowestY, localPos: false, ignoreTimeScale: true);
        CodeAnimation.Animate(coin, time / 2, up, delay: time / 2, scale: CoinEndScale, y: to.Y, localPos: false, ignoreTimeScale: true);
        CodeAnimation.Animate(coin, time, CurveType.LINEAR, x: to.X, localPos: false, ignoreTimeScale: true, onComplete: () =>
        {
            Stage.Spawn(CreateSparkle(), to.WithZ(0), Score.ParticlesParent).Destroy(delay: 1);
            ManagerSound.PlaySound(AddSound);
            onArrival?.Invoke();
            coin.Destroy();
        });
    }

    private void BumpCounter()
    {
        if (_bump is not { IsRunning: true })
        {
            Score.Node.Scale = 0.9f;
            _bump = CodeAnimation.Animate(Score.Node, 0.1f, CurveType.OUT_QUAD, scale: 1, ignoreTimeScale: true);
        }

        if (_flip is not { IsRunning: true })
        {
            CodeAnimation.Animate(BgCoin, HalfFlipTime, CurveType.LINEAR, xScale: -1, ignoreTimeScale: true);
            _flip = CodeAnimation.Animate(BgCoin, HalfFlipTime, CurveType.LINEAR, delay: HalfFlipTime, xScale: 1, ignoreTimeScale: true);
        }
    }
}
