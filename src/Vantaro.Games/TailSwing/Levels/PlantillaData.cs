namespace Vantaro.Games.TailSwing.Levels;

/// <summary>One piece of the course. It removes itself once Tuska has left it well behind.</summary>
public sealed class PlantillaData : Component
{
    private const float WidthsBehind = 1.85f;
    private const float RemovalDelay = 0.4f;
    private const float OutOfSightViewportX = 1.1f;
    private const float SwellScale = 1.3f;
    private const float SwellTime = 0.4f;
    private const float ShrinkDelay = 1;

    private bool _disarmed;

    public required float Width { get; init; }

    /// <summary>Where coins may sit.</summary>
    public required IReadOnlyList<Node> CoinPoses { get; init; }

    public required IReadOnlyList<Node> DamageObjects { get; init; }

    /// <summary>Fills those of the first <paramref name="owed"/> places that are free and still out of sight.</summary>
    /// <returns>The number of coins placed.</returns>
    public int PlaceCoins(int owed, CoinManager coins, Camera camera)
    {
        var placed = 0;
        for (var i = 0; i < Math.Min(owed, CoinPoses.Count); i++)
        {
            var pose = CoinPoses[i];
            if (pose.Children.Count == 0 && camera.WorldToViewport(pose.Position).X > OutOfSightViewportX)
            {
                var coin = coins.Pooling.Take();
                coin.SetParent(pose);
                (coin.Position, coin.Active) = (pose.Position, true);
                placed++;
            }
        }

        return placed;
    }

    /// <summary>Makes the hazards harmless at once. They swell, and then shrink away.</summary>
    public void DestroyDamager()
    {
        // A second time would swell those that have gone back into sight.
        if (_disarmed)
        {
            return;
        }

        _disarmed = true;
        foreach (var hazard in DamageObjects)
        {
            hazard.GetInChildren<Collider2D>()?.Enabled = false;
            CodeAnimation.Animate(hazard, SwellTime, CurveType.OUT_QUAD, xScale: SwellScale, yScale: SwellScale);
            CodeAnimation.Animate(hazard, SwellTime, CurveType.IN_ELASTIC, ShrinkDelay, xScale: 0, yScale: 0);
        }
    }

    protected override void Tick()
    {
        if (Time.Frame % Time.FramesPerSecond == 0 && Controller.Instance.Player.Node.X - Node.X >= WidthsBehind * Width)
        {
            Controller.Instance.RemoveFromListData(this);
            ReleaseCoins();
            Node.Destroy(RemovalDelay);
        }
    }

    private void ReleaseCoins()
    {
        foreach (var pose in CoinPoses)
        {
            pose.GetInChildren<Coin>()?.DisableCoin();
        }
    }
}
