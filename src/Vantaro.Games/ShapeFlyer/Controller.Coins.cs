using Vantaro.Core.Economy;

namespace Vantaro.Games.ShapeFlyer;

// Coins fall due on a clock and wait for a free point. They lie in safe space, so one also ends a shielded flight.
public sealed partial class Controller
{
    private readonly LayoutCoinClock _coinClock = new();

    /// <summary>The next coin gives the control back.</summary>
    private bool _waitingRecover;

    private void CheckCoins()
    {
        _coinClock.Advance(SpawnCoinTime, mostPerTick: 1);
        _coinClock.CoinCounter -= Generator.SpawnCoin(_coinClock.CoinCounter);
    }

    private void GetCoin(Node coin)
    {
        Wallet.Instance.AddCoins(CoinMultiplier, coin.Position, Set.Camera);
        if (_waitingRecover)
        {
            (HoldingTouch, _ignoreInput, _waitingRecover) = (false, false, false);
            Player.UnsetInvincible();
            _stopSpeedCard |= IsOnSpeedCard;
        }
    }
}
