using Vantaro.Core.Minigames.Coins;

namespace Vantaro.Core.Minigames.Layouts;

/// <summary>A side-scroller's row of layouts, whose coin and power-up points it fills. The game places and moves the layouts.</summary>
public abstract class LayoutChain<TLayout> : Component
    where TLayout : MinigameLayout
{
    private readonly List<LayoutCoin> _freeCoinPoints = [];

    /// <summary>From left to right.</summary>
    public List<TLayout> CurrentLayouts { get; } = [];

    public required Func<Coin> CoinTemplate { get; init; }

    public required IReadOnlyList<PowerUp> PowerUps { get; init; }

    public required Func<IngamePowerUp> PowerupTemplate { get; init; }

    /// <summary>New coins that wait for a free point.</summary>
    public int CoinsToSpawn { get; set; }

    /// <summary>Missed coins that wait for one.</summary>
    public int CoinsToRespawn { get; set; }

    public int TotalCoinsToSpawn => CoinsToSpawn + CoinsToRespawn;

    /// <summary>Coins go only to the right of this, as well as of the screen.</summary>
    protected virtual float CoinsBeyondX => float.NegativeInfinity;

    /// <summary>Puts coins at the nearest free points beyond the screen, and says for how many there was room.</summary>
    public int SpawnCoin(int coinCounter)
    {
        _freeCoinPoints.Clear();
        foreach (var layout in CurrentLayouts)
        {
            layout.CollectCoinsPoints(_freeCoinPoints);
        }

        _freeCoinPoints.Sort(static (a, b) => a.Node.X.CompareTo(b.Node.X));
        var placed = 0;
        foreach (var point in _freeCoinPoints)
        {
            if (placed < coinCounter && point.Node.X > CoinsBeyondX)
            {
                point.SpawnCoin(CoinTemplate);
                placed++;
            }
        }

        return placed;
    }

    /// <summary>Places as many of the waiting coins as there is room for, the new ones first.</summary>
    protected void SpawnCoinsInLayout()
    {
        var placed = TotalCoinsToSpawn > 0 ? SpawnCoin(TotalCoinsToSpawn) : 0;
        var placedNew = Math.Min(placed, CoinsToSpawn);
        CoinsToSpawn -= placedNew;
        CoinsToRespawn -= placed - placedNew;
    }

    /// <summary>Scatters one kind of power-up over the empty points beyond the screen.</summary>
    protected void SpawnPowerups(int quantity)
    {
        if (PowerUps.Count == 0)
        {
            Log.Info("There aren't powerups no spawn but \"ActivatePowerups\" is ON");
            return;
        }

        var powerUp = Rand.Pick(PowerUps);
        var points = CurrentLayouts
            .SelectMany(layout => layout.PowerupsPoints)
            .Where(point => point is { IsDestroyed: false, InScreen: false, Node.Children.Count: 0 })
            .ToArray();
        Utils.ShuffleArray(points);
        foreach (var point in points.Take(quantity))
        {
            point.SpawnPowerUp(powerUp, PowerupTemplate);
        }
    }

    /// <summary>Gives a new layout of an endless level its chance of a power-up.</summary>
    protected void SpawnPowerup(TLayout layout, float probability)
    {
        if (Rand.Value < probability && layout.PowerupsPoints.Count > 0 && PowerUps.Count > 0)
        {
            Rand.Pick(layout.PowerupsPoints).SpawnPowerUp(PowerUps, PowerupTemplate);
        }
    }
}
