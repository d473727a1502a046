using Vantaro.Core.Economy;

namespace Vantaro.Games.Draw;

// Coins, trash and the magnet. The scene has no coin manager: coins fall due on a clock here.
public sealed partial class DrawController
{
    private const int StarsToPowerUp = 20;
    private const float TrashRocketTime = 3;

    private readonly LayoutCoinClock _coinClock = new();
    private bool _coinSpawning;

    /// <summary>Trash picked up since the last rocket.</summary>
    private int _progressbarValue;

    /// <summary>The trash bar.</summary>
    public required ProgressBar ProgressBar { get; init; }

    /// <summary>Coins and trash on the screen fly to the runner.</summary>
    public bool IsMagnetEnabled { get; private set; }

    /// <summary>Counts a piece of trash towards a rocket.</summary>
    public void AddValueToProgressbar()
    {
        if (IsOnSpeedCard || _isRocketingByPowerup || _isDown)
        {
            return;
        }

        if (++_progressbarValue >= StarsToPowerUp)
        {
            _progressbarValue = 0;
            ActivateRocketPowerup(TrashRocketTime);
        }

        ProgressBar.SetAmount((float)_progressbarValue / StarsToPowerUp);
    }

    /// <summary>Magnets do not add up: the first one to run out ends them all.</summary>
    public void SetPlayerMagnet(float duration)
    {
        IsMagnetEnabled = true;
        StartRoutine(DeactivateMagnet(duration));
    }

    private IEnumerator<Wait> DeactivateMagnet(float duration) => Routines.Do(duration, () => IsMagnetEnabled = false);

    private void GetCoin(Node coin) => Wallet.Instance.AddCoins(CoinMultiplier, coin.Position, GameCamera, doNotanimate: true);

    private void GenerateCoin() => MapGenerator.CoinsToSpawn++;

    private void RespawnCoin() => MapGenerator.CoinsToRespawn++;
}
