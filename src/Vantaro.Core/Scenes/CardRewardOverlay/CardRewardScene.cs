using Vantaro.Core.Minigames.Cards;
using Vantaro.Core.Minigames.Scenery;
using Vantaro.Core.Scenes.ChooseGameCards;

namespace Vantaro.Core.Scenes.CardRewardOverlay;

/// <summary>The card reward: an open envelope with the card in it, and the inventory along the bottom of the screen.</summary>
public static class CardRewardScene
{
    /// <summary>A little smaller than in the card choice, so that on a squarer screen it stops short of the board's timers.</summary>
    private const float TrayScale = 0.9f;

    private const float TrayMiddle = 1.3f;
    private const float TrayHalfHeight = 1.3f;

    /// <summary>From the bottom of the screen to the top of the inventory tray.</summary>
    public const float TrayTop = TrayMiddle + TrayHalfHeight * TrayScale;

    public static void Build(Node root)
    {
        var frame = ModalFrame.ForOverlay(root, SortingLayers.Overlay);
        frame.Background.Alpha = 0;

        var tray = frame.Content.AddAnchor("Tray", AnchorX.Center, AnchorY.Bottom, y: TrayMiddle);
        tray.Scale = TrayScale;
        var inventory = tray.AddChild(CardsInventory.Create());

        var cardParent = frame.Content.AddChild("Reward");
        var envelope = cardParent.AddChild("Envelope").Add(new Skeleton("minigames/envelope"));
        envelope.Follow("front").AddSprite("icons/envelope-front", order: 2);

        var card = cardParent.AddChild(GameCard.Create(CardRewardOverlayInterface.CardToGiveId, size: 0.72f));
        (card.Node.LocalY, card.Face.Order) = (0.25f, 1);
        card.Node.AddSprite("fx/rays", order: -1, scale: 0.65f, color: Palette.Yellow).Node.Add(new TransformRot(-60));

        root.Add(new CardRewardOverlay(frame)
        {
            CardsInventory = inventory,
            CardEnvelope = envelope,
            AnimatedCardParent = cardParent,
            RewardCard = card,
        });
    }
}
