/*
 * Opens the popups of a play by handing Show a template and a setup callback. Show runs the setup
 * first, and only then disables the buttons of the popups below and puts the new one on top.
 */
using Vantaro.Core.Minigames.Cards;
using Vantaro.Core.Minigames.Finish;
using Vantaro.Core.Minigames.Popups;
using Vantaro.Core.Scenes.ChooseGameCards;

namespace Vantaro.Core.App.Popups;

// The popups of a play.
public sealed partial class PopupManager
{
    public BuyCardOverlay ShowBuyCard(PowerCardAsset cardInfo) => Show(BuyCardOverlay.Create, popup => popup.SetupAndShow(cardInfo));

    public ExitGamePopup ShowExitGame() => Show(ExitGamePopup.Create, popup => popup.SetupAndShow());

    /// <summary>
    /// The callback travels through the setup because Show assigns OnClosePopup afterwards, which
    /// would replace a handler set there.
    /// </summary>
    public RevivePopupController ShowRevivePopup(Action<bool> onPopupClose) =>
        Show(RevivePopupController.Create, popup => popup.SetupAndShow(onPopupClose));

    public GameFinishScreenController ShowFinishScreen(
        int score, CharacterId playingCharacterID, int collectedCoins, int gameDuration, bool wonGame) =>
        Show(FinishScreen.Create, popup => popup.SetupAndShow(score, playingCharacterID, collectedCoins, gameDuration, wonGame));
}
