namespace Vantaro.Games.LaneCrossing;

// Coins are laid on grass beyond the top of the screen, in the columns that trees never reach.
public sealed partial class Controller
{
    private const int NearestCoinRow = 12;
    private const int FarthestCoinRow = 14;
    private const int CoinPoolGrowth = 40;

    private readonly int[] _coinColumns = [-1, 0, 1];

    /// <summary>Asked for, and still waiting for grass to lie on.</summary>
    private int _currentCoins;

    public required CoinManager Coins { get; init; }

    public void GetCoin()
    {
        _currentCoins++;
        CheckToInstanceCoins();
    }

    public void CheckToInstanceCoins()
    {
        var row = Player.Cell.Y + Rand.Range(NearestCoinRow, FarthestCoinRow + 1);
        if (Cells.LaneAt(row, TypeTile.GROUND) is not { } lane)
        {
            return;
        }

        Utils.ShuffleArray(_coinColumns);
        foreach (var column in _coinColumns)
        {
            var cell = new GridCell(column, row);
            if (_currentCoins > 0 && !Cells.IsOccupiedTile(cell, TypeTile.INTERACTABLE))
            {
                var coin = Coins.Pooling.Take();
                coin.SetParent(lane.Node);
                coin.Position = Cells.Grid.CellCenterWorld(cell);
                coin.Active = true;
                _currentCoins--;
            }
        }
    }

    private void StartCoinClock() => Coins.Init(SpawnCoinTime, CoinPoolGrowth, delay: 0);
}
