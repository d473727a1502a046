/*
 * Lets only the player's collider take the coin: an overlap with anything else stops here, before
 * the base class or the effect hears of it.
 */
namespace Vantaro.Games.ShapeFlyer.Levels;

/// <summary>A coin on Zorrin's line.</summary>
public sealed class ShapeFlyerCoin : Coin
{
    public static ShapeFlyerCoin Create() => CoinLook.Flat(new ShapeFlyerCoin(), DrawOrder.Coins, reach: 0.3f);

    public override void OnOverlapBegin(Collider2D other)
    {
        if (other.Tag == Tags.Player)
        {
            base.OnOverlapBegin(other);
            GetCoinEffect();
        }
    }

    protected override void Begin()
    {
        base.Begin();
        GrowUp();
    }
}
