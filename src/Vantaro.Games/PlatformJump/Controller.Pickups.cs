using Vantaro.Core.Economy;

namespace Vantaro.Games.PlatformJump;

// Coins, the magnet and the shield. The game pays for its coins itself, so its scene must not have a CoinManager.
public sealed partial class Controller
{
    private readonly LayoutCoinClock _coinClock = new();
    private Routine? _magnetRoutine;
    private bool _coinStarted;
    private int _spawnedCoins;

    public required Func<Coin> CoinTemplate { get; init; }

    /// <summary>Shown on the HUD's bar while the magnet runs.</summary>
    public required Sprite MagnetSprite { get; init; }

    public int MaximumSpawnedCoins { get; init; } = 15;

    public bool Magnet { get; set; }

    /// <summary>Tornadoes let Pirro pass, and a fall costs him no life.</summary>
    public bool Invincible { get; set; }

    public void ActivateInvincible(float duration)
    {
        Invincible = true;
        Player.Shield(duration);
    }

    public void DisableInvincible() => Invincible = false;

    public void ActivateMagnet(float duration)
    {
        _magnetRoutine?.Stop();
        Hud.SetCustomMultiplier(MagnetSprite, duration);
        Magnet = true;
        _magnetRoutine = StartRoutine(Routines.Do(duration, () => Magnet = false));
    }

    /// <summary>A coin that has been left behind is owed again.</summary>
    public void LostCoin()
    {
        _coinClock.CoinCounter++;
        _spawnedCoins--;
    }

    private void GetCoin(Node coin)
    {
        Wallet.Instance.AddCoins(CoinMultiplier, coin.Position, GameCamera);
        _spawnedCoins--;
    }

    private void CheckCoins()
    {
        _coinClock.Advance(SpawnCoinTime);
        var placed = Generator.SpawnCoin(Math.Min(_coinClock.CoinCounter, MaximumSpawnedCoins - _spawnedCoins));
        _coinClock.CoinCounter -= placed;
        _spawnedCoins += placed;
    }
}
