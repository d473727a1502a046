using Vantaro.Core.Economy;
using Vantaro.Games.Jetpack.PowerUps;

namespace Vantaro.Games.Jetpack;

// Coins, stars and power-ups. The scene has no coin manager: coins fall due on a clock here, and wait for a free point.
public sealed partial class Controller
{
    private const float CoinClockPeriod = 1;

    private int _stars;
    private Routine? _magnetTimer;
    private bool _coinSpawning;
    private float _coinTimer;

    /// <summary>The fraction of a coin earned so far.</summary>
    private float _coinValue;

    /// <summary>Coins due and not yet placed.</summary>
    private int _coinCounter;

    public required Sprite MagnetSprite { get; init; }

    /// <summary>The prize for a full star bar.</summary>
    public required JetpackPowerUp InvinciblePowerUp { get; init; }

    public int StarsToPowerUp { get; init; } = 100;

    /// <summary>Coins and stars on the screen fly to Rovo.</summary>
    public bool Magnet { get; private set; }

    public void AddStar()
    {
        if (++_stars >= StarsToPowerUp)
        {
            _stars = 0;
            InvinciblePowerUp.Apply();
        }

        Player.StarBar.SetAmount((float)_stars / StarsToPowerUp);
    }

    public void PlayerInvicible(float duration) => Player.SetInvincible(duration, shield: true);

    public void PlayerMagnet(float duration)
    {
        Magnet = true;
        Hud.SetCustomMultiplier(MagnetSprite, duration);
        _magnetTimer?.Stop();
        _magnetTimer = StartRoutine(Routines.Do(duration, () => Magnet = false));
    }

    /// <summary>A coin has dropped out of the view, and is due again.</summary>
    public void LostCoin() => _coinCounter++;

    private void GetCoin(Node coin) => Wallet.Instance.AddCoins(CoinMultiplier, coin.Position, Camera);

    private void GenerateCoin() => MapController.CoinsToSpawn++;

    private void RespawnGenerateCoin() => MapController.CoinsToRespawn++;

    private void RunCoinClock()
    {
        _coinTimer += Time.Delta;
        if (_coinTimer >= CoinClockPeriod)
        {
            _coinTimer = 0;
            _coinValue += SpawnCoinTime;
            var due = Maths.Floor(_coinValue);
            _coinCounter += due;
            _coinValue -= due;
        }

        if (_coinCounter > 0)
        {
            _coinCounter -= MapController.SpawnCoin(_coinCounter);
        }
    }
}
