namespace Vantaro.Core.Minigames.Layouts;

/// <summary>The coin clock of a side-scroller: coins fall due once a second, and wait for a free point in its chain.</summary>
public sealed class LayoutCoinClock
{
    private const float Period = 1;

    private float _coinTimer;

    /// <summary>The fraction of a coin earned so far.</summary>
    private float _coinValue;

    /// <summary>Coins due and not yet placed.</summary>
    public int CoinCounter { get; set; }

    /// <summary>One frame.</summary>
    public void Run<TLayout>(float coinsPerSecond, LayoutChain<TLayout> chain)
        where TLayout : MinigameLayout
    {
        Advance(coinsPerSecond);
        if (CoinCounter > 0)
        {
            CoinCounter -= chain.SpawnCoin(CoinCounter);
        }
    }

    /// <summary>One frame of the clock alone, for a game that places its coins itself.</summary>
    /// <param name="mostPerTick">Whatever is earned beyond this is kept for later seconds.</param>
    public void Advance(float coinsPerSecond, int mostPerTick = int.MaxValue)
    {
        _coinTimer += Time.Delta;
        if (_coinTimer >= Period)
        {
            _coinTimer = 0;
            _coinValue += coinsPerSecond;
            var due = Math.Min(Maths.Floor(_coinValue), mostPerTick);
            CoinCounter += due;
            _coinValue -= due;
        }
    }
}
