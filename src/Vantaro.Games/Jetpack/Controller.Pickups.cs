using Vantaro.Core.Economy;
using Vantaro.Games.Jetpack.PowerUps;

namespace Vantaro.Games.Jetpack;

// Coins, stars and power-ups. The scene has no coin manager: coins fall due on a clock here, and wait for a free point.
public sealed partial class Controller
{
    private readonly LayoutCoinClock _coinClock = new();
    private int _stars;
    private Routine? _magnetTimer;
    private bool _coinSpawning;

    public required Sprite MagnetSprite { get; init; }

    /// <summary>The prize for a full star bar.</summary>
    public required JetpackPowerUp InvinciblePowerUp { get; init; }

    public int StarsToPowerUp { get; init; } = 100;

    /// <summary>Coins and stars on the screen fly to Rovo.</summary>
    public bool Magnet { get; private set; }

    /// <summary>Once caught, a pickup keeps coming even if the magnet runs out.</summary>
    public bool IsPulling(MagnetPull pull) => (pull.Magnetized || Magnet) && IsPlayerAlive;

    public void AddStar()
    {
        if (++_stars >= StarsToPowerUp)
        {
            _stars = 0;
            InvinciblePowerUp.Apply();
        }

        Player.StarBar.SetAmount((float)_stars / StarsToPowerUp);
    }

    public void PlayerInvicible(float duration)
    {
        // A shield won just after the speed cards must not close with theirs.
        _speedShieldClosing?.Stop();
        Player.SetInvincible(duration, shield: true);
    }

    public void PlayerMagnet(float duration)
    {
        Magnet = true;
        Hud.SetCustomMultiplier(MagnetSprite, duration);
        _magnetTimer?.Stop();
        _magnetTimer = StartRoutine(Routines.Do(duration, () => Magnet = false));
    }

    /// <summary>A coin has dropped out of the view, and is due again.</summary>
    public void LostCoin() => _coinClock.CoinCounter++;

    private void GetCoin(Node coin) => Wallet.Instance.AddCoins(CoinMultiplier, coin.Position, Camera);

    private void GenerateCoin() => MapController.CoinsToSpawn++;

    private void RespawnGenerateCoin() => MapController.CoinsToRespawn++;
}
