/*
 * Builds the HUD's whole node tree in one call and hands its movable parts to a new
 * ArcadeHubController, which shows, hides and animates them during play. Create hangs each group
 * on its own anchor at the top edge, so offsets count from there and negative x runs inward from
 * the right. What must vanish together shares a parent, since the controller switches whole nodes.
 */
using Vantaro.Core.Minigames.Cards;
using Vantaro.Core.Minigames.Scenery;

namespace Vantaro.Core.Minigames.Hud;

/// <summary>The template of the HUD. It fills the gaps of the top bar and one row below it: the top 1.9 units in all.</summary>
public static class ArcadeHud
{
    private const float BarRow = -0.58f;
    private const float SecondRow = -1.42f;
    private const float HeartPitch = 0.66f;
    private const float CardPitch = 0.56f;

    /// <summary>Small, since a card is shown at ten times this size as it is played.</summary>
    private const float CardSize = 0.26f;

    public static ArcadeHubController Create()
    {
        var hud = new Node("HUD").OnInterface(SortingLayers.Hud);

        var lives = hud.AddAnchor("Lives", AnchorX.Left, AnchorY.Top, 3.35f, BarRow);
        AddPlate(lives, 1.8f);

        // The score, level and high-score labels join this node below, so ExtraHudEnabled switches
        // them along with the plate and icons.
        var extra = hud.AddAnchor("Score", AnchorX.Center, AnchorY.Top, 0, BarRow);
        AddPlate(extra, 1.9f);
        extra.AddSprite("icons/star", -1.12f, 0.02f, scale: 1.2f);
        extra.AddSprite("icons/trophy", 0.42f, -0.66f, scale: 0.55f);

        var tag = hud.AddAnchor("Multiplier tag", AnchorX.Right, AnchorY.Top, -4.35f, BarRow);
        tag.AddSprite("ui/burst", scale: 0.55f).Node.Add(new TransformRot(-40));

        // Badge, label and picture all hang under this node, so HideMultiplier clears them by
        // deactivating it alone.
        var timer = hud.AddAnchor("Multiplier bar", AnchorX.Right, AnchorY.Top, -2.3f, SecondRow);
        var bar = timer.AddProgressBar(2.1f, Palette.Yellow);
        var badge = timer.AddChild("Badge", -1.25f);
        badge.AddSprite("ui/socket", scale: 0.86f);

        var hand = hud.AddAnchor("Hand", AnchorX.Left, AnchorY.Top, 0.5f, SecondRow);
        // Hearts land at -0.66, 0 and 0.66: the i - 1 centres the row only while MAX_HEARTS is 3.
        // Card slots start at their anchor instead, at 0, 0.56 and 1.12.
        return hud.Add(new ArcadeHubController
        {
            Hearts = [.. Enumerable.Range(0, ArcadeHubController.MAX_HEARTS).Select(i => AddHeart(lives, (i - 1) * HeartPitch))],
            ExtraHud = extra,
            ExtraHudScore = extra.AddLabel("0", 0.2f, size: 0.56f, box: new Vector2(1.7f, 0.8f)),
            ExtraHudLevel = extra.AddLabel("", 0.02f, -0.66f, size: 0.32f, align: TextAlign.Right),
            ExtraHudHighScore = extra.AddLabel("0", 0.66f, -0.66f, size: 0.32f, align: TextAlign.Left, color: Palette.Yellow),
            TopMultiplierUI = tag,
            TopMultiplier = tag.AddLabel("", size: 0.44f),
            BotMultiplierUI = timer,
            BotMultiplier = badge.AddLabel("", y: 0.02f, size: 0.44f).OnPaper(),
            CustomImageBar = badge.AddSprite("icons/magnet"),
            MultiplierBar = bar,
            CardManager = new CardManager(CardSize),
            CardSlots = [.. Enumerable.Range(0, ArcadeHubController.MAX_CARDS).Select(i => hand.AddChild($"Slot {i}", i * CardPitch))],
            UsingCardHolder = hud.AddAnchor("Card in use", AnchorX.Right, AnchorY.Top, -0.66f, SecondRow - 0.15f),
        });
    }

    private static void AddPlate(Node parent, float width) => parent.AddSprite("ui/pill", scale: 1.3f, size: new Vector2(width, 0.56f));

    /// <summary>
    /// The 0.92 belongs to the sprite, not the returned node, because SetLives animates that node
    /// to scale 1.
    /// </summary>
    private static Node AddHeart(Node lives, float x)
    {
        // Hangs on the row, so it stays visible when the controller deactivates the full heart.
        lives.AddSprite("icons/heart-empty", x, scale: 0.8f);
        var heart = lives.AddChild("Heart", x);
        heart.AddSprite("icons/heart", scale: 0.92f);
        return heart;
    }
}
