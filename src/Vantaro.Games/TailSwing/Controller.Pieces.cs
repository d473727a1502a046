using Vantaro.Games.TailSwing.Levels;

namespace Vantaro.Games.TailSwing;

// Growing the course, and putting coins on it.
public sealed partial class Controller
{
    private const int PiecesInPlace = 9;

    private PlantillaData? _currentPD;

    /// <summary>Coins that have fallen due, and wait for a place.</summary>
    private int _currentCoins;

    public required PieceChain Chain { get; init; }
    public required DifficultLadder<LevelData> DifficultController { get; init; }
    public required CoinManager CoinManager { get; init; }

    /// <summary>The piece that Tuska entered last, while it exists. Entering one prepares the course ahead.</summary>
    public PlantillaData? CurrentPD
    {
        get => _currentPD.OrNone();
        set
        {
            _currentPD = value;
            PlaceCoins();
            CheckNewLevel();
        }
    }

    /// <summary>Appends the round in force.</summary>
    public void PrepareLevel() => Chain.Append(DifficultController.GetLevel());

    public void RemoveFromListData(PlantillaData piece) => Chain.Remove(piece);

    public void UpdateCoin() => _currentCoins++;

    private void PlaceCoins()
    {
        if (CurrentPD is { } current && Chain.After(current) is { } next)
        {
            _currentCoins -= next.PlaceCoins(_currentCoins, CoinManager, Follow.Cam);
        }
    }

    private void CheckNewLevel()
    {
        if (Chain.CountOnStage < PiecesInPlace)
        {
            CurrentLevel = DifficultController.NextLevel(_speedCard);
            PrepareLevel();
        }
    }
}
