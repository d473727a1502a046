/*
 * Holds one coin at most through its layout, because Spawned stays true and CollectCoinsPoints
 * skips such points.
 */
using Vantaro.Core.Minigames.Coins;

namespace Vantaro.Core.Minigames.Layouts;

/// <summary>A place for a coin in a layout.</summary>
public sealed class LayoutCoin : LayoutPoint
{
    private Coin? _coin;

    public bool Spawned { get; private set; }

    public void SpawnCoin(Func<Coin> coin)
    {
        _coin = Stage.Spawn(coin(), Node.Position, Node);
        Spawned = true;
    }

    /// <summary>
    /// OrNone covers a point never filled.
    /// </summary>
    protected override void OnLeftBehind() => _coin.OrNone()?.DisableCoin();
}
