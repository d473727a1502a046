/*
 * Runs the popup that opens when a material is missing. SetupAndShow lists the characters that
 * drop it, draws the pack and sets the price before the popup appears. The player then leaves for
 * a garage, watches an ad, pays coins or closes. Action records what was earned and stays at CLOSE
 * otherwise; nothing is added to the inventory here, so the opener must read Action afterwards.
 */
using Quorvel.AdsManager;
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tutorial;
using Vantaro.Core.Widgets.Scrolling;

namespace Vantaro.Core.Scenes.MissionControl.Materials;

/// <summary>Shows whose games drop a missing material, and offers a pack for coins or an ad.</summary>
public sealed class ObtainMaterialsController(ModalFrame frame) : PopupController(frame)
{
    public const int PackSize = 3;
    private const int TutorialPrice = 100;

    /// <summary>Seconds for the coins to fly to the button.</summary>
    private const float PaymentTime = 2.5f;

    /// <summary>
    /// Set once by SetPrice, so Buy charges the same price that the button shows.
    /// </summary>
    private int _coinPrice;

    public enum PopUpAction
    {
        GIVE_ONE_MATERIAL = 0,
        GIVE_ALL_MATERIALS = 1,
        CLOSE = 2,
    }

    /// <summary>What the player has earned. The card that asked hands it over when the popup closes.</summary>
    public PopUpAction Action { get; private set; } = PopUpAction.CLOSE;

    public MissionMaterialId NeededMaterialId { get; private set; } = MissionMaterialId.NONE;

    public required ScrollNoCanvas CharactersScroll { get; init; }

    public required SpriteRenderer NeededMaterialIcon { private get; init; }

    /// <summary>Holds the needed material's picture, beside the characters.</summary>
    public required Node Showcase { private get; init; }

    public required Offer WatchAdOffer { get; init; }

    public required Offer CoinsOffer { get; init; }

    /// <summary>Everything that can be touched but the coins button.</summary>
    public required IReadOnlyList<HitArea> Colliders { private get; init; }

    public Node CoinsButtonTutorial => CoinsOffer.Button.Node;

    public void SetupAndShow(MissionMaterialId neededMaterialId, LockedMission mission)
    {
        NeededMaterialId = neededMaterialId;
        NeededMaterialIcon.Sprite = ManagerMaterials.GetMaterialSprite(neededMaterialId);
        ListCharacters();
        // FillPack counts the random materials beyond the first, so PackSize - 1 gives a pack of
        // three.
        ShowPack(Inventory.FillPack(mission.ListNeededMaterials(), PackSize - 1));
        SetPrice();
        // With no ad ready, only the coins button is left, and it moves to the middle.
        if (!AdsManager.IsRewardedVideoReady())
        {
            (WatchAdOffer.Button.Node.Active, CoinsOffer.Button.Node.LocalX) = (false, 0);
        }

        ShowAnimated();
    }

    public void OnScrollItemClick(CharacterId characterId)
    {
        // Buttons go off first so that no second choice can be made while the popup closes. Action
        // stays at CLOSE, as going to a garage earns nothing.
        SetButtonsEnabled(false);
        MissionsController.Instance?.GoToGarage(characterId);
        HideAnimated();
    }

    public void OnCoinsButtonClick() => StartRoutine(Buy());

    public void OnWatchVideoButtonClick()
    {
        SetButtonsEnabled(false);
        // Without a reward the buttons come back, unless the popup is already closing.
        AdsManager.DisplayRewardedVideo(OnRewardedVideoFinished, "obtain_materials", onNoReward: () => SetButtonsEnabled(!IsClosing));
    }

    public void OnRewardedVideoFinished()
    {
        // The ad may finish after the popup has begun to close. Action is then left as it was.
        if (!IsClosing)
        {
            Action = PopUpAction.GIVE_ONE_MATERIAL;
            HideAnimated();
        }
    }

    public override void SetButtonsEnabled(bool enabled)
    {
        base.SetButtonsEnabled(enabled);
        // The scrolling list is switched here along with the base's buttons, since a tap on a
        // character also closes the popup.
        CharactersScroll.SetEnabled(enabled);
    }

    public void EnableCollidersTutorial(bool enable)
    {
        foreach (var collider in Colliders)
        {
            collider.Enabled = enable;
        }
    }

    // A second tap while the popup shrinks would buy a pack that nobody hands over.
    protected override void OnClose()
    {
        SetButtonsEnabled(false);
        base.OnClose();
    }

    private void ListCharacters()
    {
        var characters = ManagerCharacters.Instance;
        // The tutorial lists no characters, which leaves the coins and ad offers as the ways to
        // get the material.
        var droppers = CoreTutorial.CoreTutorialEnabled ? [] : characters.GetCharactersThatDropMaterial(NeededMaterialId);
        foreach (var id in droppers.Where(id => characters.GetCharacterState(id) != ManagerCharacters.CharacterState.LOCKED))
        {
            var row = InScrollCharacter.Create();
            row.SetCharacter(id);
            row.SetCircularAnimation(characters.GetDroppedMaterials(id));
            CharactersScroll.AddItem(row.Node, callback: () => OnScrollItemClick(id));
        }

        // With nobody to show beside it, the needed material's picture takes the middle.
        if (CharactersScroll.Items.Count == 0)
        {
            Showcase.LocalX = 0;
        }
    }

    private void ShowPack(List<MissionMaterialId> pack)
    {
        foreach (var (i, material) in pack.Index())
        {
            // Both offers show the same pack, so each needs at least as many icons as the pack has
            // materials.
            WatchAdOffer.Icons[i].Sprite = CoinsOffer.Icons[i].Sprite = ManagerMaterials.GetMaterialSprite(material);
        }
    }

    private void SetPrice()
    {
        _coinPrice = GameEconomyManager.Instance.GetMaterialGatchaPrice();
        if (CoreTutorial.CoreTutorialEnabled && CoreTutorial.CurrentStep == CoreTutorial.TutorialStep.STEP_12
            && ManagerUser.UserInfo.Coins < _coinPrice)
        {
            // Balance and price are both set to 100, so the tutorial's purchase can be paid. A
            // player with 40 coins facing a price of 250 ends up with 100 coins and a price of
            // 100.
            ManagerUser.UserInfo.Coins = _coinPrice = TutorialPrice;
            Wallet.Instance.Refresh();
        }

        CoinsOffer.Price.SetNumber(_coinPrice);
    }

    private IEnumerator<Wait> Buy()
    {
        // A failed payment opens the shop over this popup, whose buttons stay on so that the
        // player can try again.
        if (!Wallet.Instance.Pay(_coinPrice, CoinsOffer.Button.Node, "obtainMaterials"))
        {
            ManagerSound.Narrate("need-more-coins");
            ManagerScenes.LoadSceneOverlay(SceneNames.Shop);
            yield break;
        }

        SetButtonsEnabled(false);
        // Set before the wait, so the paid pack is already recorded if the popup closes while the
        // coins are still flying.
        Action = PopUpAction.GIVE_ALL_MATERIALS;
        yield return Wait.Seconds(PaymentTime);
        HideAnimated();
    }

    /// <summary>A button that shows the pack and what it costs.</summary>
    public sealed record Offer(AppDefaultButton Button, IReadOnlyList<SpriteRenderer> Icons, Label Price);
}
