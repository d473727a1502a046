using Vantaro.Games.SuperDancer.Orders;

namespace Vantaro.Games.SuperDancer;

// From one order to the next. Coins fall due on a clock, and are saved up until the order is complete.
public sealed partial class Controller
{
    private const float PointsPerOrder = 35;
    private const int MaxCoinToInstance = 5;
    private const float UnblockDelay = 1.25f;

    private readonly MinigameStats _gameStates = new();
    private int _currentCoinsSaved;

    /// <summary>An item has been taken off the order.</summary>
    public event Action? OnCorrectOrder;

    /// <summary>A round's palette is the first few of these.</summary>
    public required IReadOnlyList<InstructionType> AllInstructionsData { get; init; }

    public void RecieveInstruction(InstructionButton bt)
    {
        if (IsListening)
        {
            _lastTouchedTime = _minigameStats.TimePlayed;
            OrderController.CheckThisOrder(bt);
        }
    }

    /// <summary>Pays for the completed order, and brings on the next.</summary>
    public void ClaimReward()
    {
        CoinManager.CollectedCoins(Dancer.Node, _currentCoinsSaved);
        (_enabledHand, _currentCoinsSaved) = (false, 0);
        TimeBar.Bar.DoParticles();
        CurrentLevel = DifficultController.NextLevel(_speedCard);
        Hud.Score = Maths.Round(_gameStates.IncrementX(PointsPerOrder));
        BgController.CorrectSequence();
        Focos.Flourish();
        CreateLevel();
    }

    internal void RaiseCorrectOrder() => OnCorrectOrder?.Invoke();

    private void AddCoin() => _currentCoinsSaved = Math.Min(_currentCoinsSaved + 1, MaxCoinToInstance);

    private void CreateLevel()
    {
        AddSecondsToTimer();
        var round = DifficultController.GetLevel();
        var palette = AllInstructionsData.Take(round.DifferentInstructions).ToList();
        Desk.Offer(palette);
        OrderController.CreatesOrder(round, palette);
        StartRoutine(Routines.Do(UnblockDelay, Desk.Unblock));
        if (round.DoDance)
        {
            Crowd.Cheer();
            Dancer.DoDance();
        }
    }
}
