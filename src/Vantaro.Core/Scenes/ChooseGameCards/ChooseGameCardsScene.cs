/*
 * Lays out the overlay and hands its parts to a new ChooseGameCardsController, which runs
 * everything from then on. The parts are built first because the controller requires them at
 * creation, and the click handlers are attached afterwards because they are the controller's own
 * methods. The tutorial comes last, as it takes the finished controller.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Hud;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Scenes.ChooseGameCards;

/// <summary>The card choice: the hand between the character and the play button, above the inventory.</summary>
public static class ChooseGameCardsScene
{
    private const float SlotPitch = 1.78f;

    public static void Build(Node root)
    {
        var frame = ModalFrame.ForOverlay(root, SortingLayers.Overlay);
        var content = frame.Content;

        var podium = content.AddChild("Podium", -4.75f, -0.2f);
        podium.AddSprite("minigames/podium", scale: 0.6f);
        // The character is read once, here, so ChooseGameCardsController.CharacterId must be set
        // before the scene is built.
        var template = ManagerCharacters.Instance.GetCharacterSkeletonTemplate(ChooseGameCardsController.CharacterId);
        var character = podium.AddChild("Character").Add(template());
        character.Node.Scale = 0.85f;
        character.PlayThenLoop("wave", "idle");

        var panel = content.AddPanel(6.2f, 3.35f, y: 0.8f);
        panel.AddRibbon("cards-title", y: 1.7f, width: 5.2f);
        var close = panel.AddCloseButton(3.05f, 1.3f);

        var play = content.AddIconButton("Play", "icons/play", Slab.Green, 4.85f, 0.55f, scale: 2);
        play.MustPlayIdleAnimation = true;

        var inventory = content.AddChild(CardsInventory.Create());
        inventory.Node.LocalY = -2.3f;

        // The controller gets this anchor as its BackButton, so hiding it during the tutorial also
        // hides the home button that is added beneath it further down.
        var corner = root.AddAnchor("Home corner", AnchorX.Right, AnchorY.Top, -0.66f, -0.58f);
        var choice = root.Add(new ChooseGameCardsController(frame)
        {
            CardsInventory = inventory,
            CardSlots = [.. Enumerable.Range(0, ArcadeHubController.MAX_CARDS).Select(index => AddSlot(panel, index))],
            PlayButton = play,
            BackButton = corner,
            Character = character,
        });
        play.OnClick = choice.OnPlayButtonClick;
        close.OnClick = choice.OnCloseButtonClick;
        corner.AddIconButton("Home", "icons/home", Slab.Blue, onClick: choice.BackToMenuAndReturnStamina);
        root.AddChild(TutorialTemplates.ForCardChoice(choice));
    }

    private static CardSlot AddSlot(Node panel, int index)
    {
        var slot = panel.AddChild(CardSlot.Create($"Card slot {index + 1}"));
        // Index 1 sits in the middle, so the row is centred for three slots: -1.78, 0 and 1.78.
        // Another number of slots would need another offset.
        slot.Node.LocalXY = new Vector2((index - 1) * SlotPitch, -0.1f);
        return slot;
    }
}
