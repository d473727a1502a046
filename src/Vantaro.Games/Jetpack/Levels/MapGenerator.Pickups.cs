using Vantaro.Games.Jetpack.PowerUps;

namespace Vantaro.Games.Jetpack.Levels;

// Fills the chain's coin and power-up points.
public sealed partial class MapGenerator
{
    private readonly List<LayoutCoin> _freeCoinPoints = [];

    public required Func<Coin> CoinTemplate { get; init; }
    public required IReadOnlyList<JetpackPowerUp> PowerUps { get; init; }
    public required Func<IngamePowerUp> PowerupTemplate { get; init; }

    /// <summary>New coins that wait for a free point.</summary>
    public int CoinsToSpawn { get; set; }

    /// <summary>Missed coins that wait for one.</summary>
    public int CoinsToRespawn { get; set; }

    public int TotalCoinsToSpawn => CoinsToSpawn + CoinsToRespawn;

    /// <summary>Puts coins at the nearest free points beyond the screen, and says for how many there was room.</summary>
    public int SpawnCoin(int coinCounter)
    {
        _freeCoinPoints.Clear();
        foreach (var layout in _currentLayouts)
        {
            layout.CollectCoinsPoints(_freeCoinPoints);
        }

        _freeCoinPoints.Sort(static (a, b) => a.Node.X.CompareTo(b.Node.X));
        var placed = Math.Min(coinCounter, _freeCoinPoints.Count);
        for (var i = 0; i < placed; i++)
        {
            _freeCoinPoints[i].SpawnCoin(CoinTemplate);
        }

        return placed;
    }

    private void SpawnCoinsInLayout()
    {
        var placed = SpawnCoin(TotalCoinsToSpawn);
        var placedNew = Math.Min(placed, CoinsToSpawn);
        CoinsToSpawn -= placedNew;
        CoinsToRespawn -= placed - placedNew;
    }

    /// <summary>Scatters one kind of power-up over the chain.</summary>
    private void SpawnPowerups(int quantity)
    {
        var powerUp = Rand.Pick(PowerUps);
        var points = _currentLayouts.SelectMany(layout => layout.PowerupsPoints).ToArray();
        Utils.ShuffleArray(points);
        foreach (var point in points.Take(quantity))
        {
            point.SpawnPowerUp(powerUp, PowerupTemplate);
        }
    }

    private void SpawnPowerup(MovingLayout layout)
    {
        if (layout.PowerupsPoints.Count > 0)
        {
            Rand.Pick(layout.PowerupsPoints).SpawnPowerUp(PowerUps, PowerupTemplate);
        }
    }
}
