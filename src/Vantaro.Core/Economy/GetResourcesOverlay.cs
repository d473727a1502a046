using Quorvel.AdsManager;
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Core.Economy;

/// <summary>Offers a full refill of stamina or energy for coins or an ad, and then repeats what the player wanted to do.</summary>
public sealed partial class GetResourcesOverlay : PopupController
{
    /// <summary>Seconds in which the paid coins fly.</summary>
    private const float PaymentTime = 2;

    private ResourceOverlayType _overlayType;
    private CharacterId _selectedCharacterId = CharacterId.ROVO;
    private Mission? _mission;
    private Garage? _garage;
    private Skeleton? _figure;

    /// <summary>The popup is opened for the first two only.</summary>
    public enum ResourceOverlayType
    {
        STARSHIP_ENERGY = 0,
        CHARACTERS_STAMINA = 1,
        MATERIALS = 2,
        CARDS = 3,
    }

    private bool IsForStamina => _overlayType == ResourceOverlayType.CHARACTERS_STAMINA;

    private int Price =>
        IsForStamina ? GameEconomyManager.Instance.GetFullStaminaPrice() : GameEconomyManager.Instance.GetFullEnergyPrice();

    public void SetupAndShow(ResourceOverlayType overlayType, CharacterId selectedCharacterId, Mission? mission, Garage? garage)
    {
        (_overlayType, _selectedCharacterId, _mission, _garage) = (overlayType, selectedCharacterId, mission, garage);
        Dress();
        _priceLabel.SetNumber(Price);
        if (!AdsManager.IsRewardedVideoReady())
        {
            _adsButton.Node.Active = false;
            _coinsButton.Node.LocalX = 0;
        }

        ShowAnimated();
    }

    /// <summary>The close button stays in use.</summary>
    public override void SetButtonsEnabled(bool enabled)
    {
        _coinsButton.Enable(enabled);
        _adsButton.Enable(enabled);
    }

    public void OnClickCoinsButton()
    {
        if (!Wallet.Instance.Pay(Price, _coinsButton.Node, "getResources"))
        {
            ManagerSound.Narrate("need-more-coins");
            ManagerScenes.LoadSceneOverlay(SceneNames.Shop);
            return;
        }

        // What is paid for is given at once, since the wait may be cut short by a close, a scene change or a quit.
        SetButtonsEnabled(false);
        Refill();
        Rejoice();
        StartRoutine(Routines.Do(PaymentTime, () =>
        {
            if (!IsClosing && !Transition.IsBusy)
            {
                TryAgain();
                HideAnimated();
            }
        }));
    }

    /// <summary>The popup closes first, so an ad that ends without its reward leaves nothing waiting.</summary>
    public void OnClickAdsButton()
    {
        SetButtonsEnabled(false);
        HideAnimated();
        AdsManager.DisplayRewardedVideo(OnRewarded, "resources_" + _overlayType.ToString().ToLowerInvariant());
    }

    protected override void OnClose()
    {
        SetButtonsEnabled(false);
        base.OnClose();
    }

    private void OnRewarded()
    {
        Refill();
        TryAgain();
    }

    private void Refill()
    {
        ManagerSound.PlaySound("effects/ui/energy-up");
        if (IsForStamina)
        {
            ManagerCharacters.Instance.AddCharacterStamina(_selectedCharacterId, 1);
        }
        else
        {
            ManagerStarShipEnergy.Instance.FullCharge();
        }
    }

    private void TryAgain()
    {
        if (IsForStamina)
        {
            _garage.OrNone()?.OnClicked(calledFromResourcesShop: true);
        }
        else
        {
            _mission.OrNone()?.PressStart();
        }
    }
}
