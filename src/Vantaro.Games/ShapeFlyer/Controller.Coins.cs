using Vantaro.Core.Economy;

namespace Vantaro.Games.ShapeFlyer;

// Coins fall due on a clock and wait for a free point. They lie in safe space, so one also ends a shielded flight.
public sealed partial class Controller
{
    private const float CoinClockPeriod = 1;

    private float _coinTimer;

    /// <summary>The fraction of a coin earned so far.</summary>
    private float _coinValue;

    /// <summary>Coins due and not yet placed.</summary>
    private int _coinCounter;

    /// <summary>The next coin gives the control back.</summary>
    private bool _waitingRecover;

    private void CheckCoins()
    {
        _coinTimer += Time.Delta;
        if (_coinTimer >= CoinClockPeriod)
        {
            _coinTimer = 0;
            _coinValue += SpawnCoinTime;
            if (_coinValue >= 1)
            {
                _coinValue--;
                _coinCounter++;
            }
        }

        if (_coinCounter > 0)
        {
            _coinCounter -= Generator.SpawnCoin(_coinCounter);
        }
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
