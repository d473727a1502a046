/*
 * Makes coins and power-ups, building a new node and component on each call, so that the methods
 * themselves can be passed on as factories.
 */
namespace Vantaro.Games.PlatformJump.Pickups;

/// <summary>The things that Pirro wants to touch.</summary>
public static class PickupTemplates
{
    public const string MagnetSprite = "icons/magnet";

    public static Coin Coin() => CoinLook.Flat(new JumpCoin(), DrawOrder.Pickups, reach: 0.5f);

    public static JumpPowerUp Magnet() => InBubble(new MagnetPowerUp(), MagnetSprite);

    public static JumpPowerUp Shield() => InBubble(new InvinciblePowerUp(), "icons/shield");

    /// <summary>
    /// Returns the component and not the node, since callers spawn and configure components.
    /// </summary>
    private static JumpPowerUp InBubble(JumpPowerUp powerUp, Sprite picture)
    {
        var node = new Node("Power-up");
        IngamePowerUp.AddLook(node, DrawOrder.Pickups).Sprite = picture;
        return node.Add(powerUp);
    }
}
