/*
 * Turns a tap on a garage into the start of its minigame. The tap handler filters by tutorial step
 * or by a blocking node, then passes on to the overload that looks at dragging, the character's
 * state and stamina. Once a stamina ball is spent, the hub is saved and its buttons are disabled,
 * the launch is played, and the scene loads at once or after an interstitial. Without stamina, a
 * popup offering a refill is given this garage instead.
 */
using Quorvel.AdsManager;
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tutorial;
using static Vantaro.Core.Economy.CharacterNarrations;
using static Vantaro.Core.Economy.ManagerCharacters;

namespace Vantaro.Core.Scenes.MissionControl.Hangars;

public sealed partial class Garage : IPointerListener
{
    private const float InterstitialDelay = 1;
    private const float IconSquash = 0.7f;
    private const float IconBounceTime = 0.75f;

    /// <summary>Fixed for the visit: one that began in the tutorial shows none.</summary>
    private bool _showsInterstitial;

    public required HitArea Collider { get; init; }

    /// <summary>Outside the tutorial, taps are ignored while this node is active.</summary>
    public required Node ConditionActive { get; init; }

    public required AudioClip ClickSFX { get; init; }

    public required AudioClip NoStaminaNarration { get; init; }

    public required SerializedAnimation PetStartGameAnimation { get; init; }

    /// <summary>
    /// In the tutorial the step alone decides, whatever ConditionActive says; steps other than
    /// these three ignore the tap.
    /// </summary>
    private bool TakesTaps => CoreTutorial.CoreTutorialEnabled
        ? CoreTutorial.CurrentStep is CoreTutorial.TutorialStep.STEP_1 or CoreTutorial.TutorialStep.STEP_8
            or CoreTutorial.TutorialStep.STEP_END
        : !ConditionActive.Active;

    /// <summary>The scene of a character's minigame.</summary>
    public static string SceneOf(CharacterId characterId) => characterId switch
    {
        CharacterId.MELKA => "TrackRunner",
        CharacterId.PIRRO => "PlatformJump",
        CharacterId.TAVIN => "LaneCrossing",
        CharacterId.BORRIK => "FruitSlicer",
        CharacterId.KESTLE => "SuperDancer",
        CharacterId.ZORRIN => "ShapeFlyer",
        CharacterId.TUSKA => "TailSwing",
        CharacterId.GLOMM => "Draw",
        _ => "JetpackRovo",
    };

    public void SetButtonsEnabled(bool value)
    {
        Collider.Enabled = value;
        GameButton.Enable(value);
    }

    /// <summary>The player's tap.</summary>
    public void OnClicked()
    {
        if (TakesTaps)
        {
            // The argument selects the other overload; without it this method would call itself.
            OnClicked(calledFromResourcesShop: false);
        }
    }

    /// <summary>Spends a stamina ball and launches the minigame, or says why not.</summary>
    /// <param name="calledFromResourcesShop">The player has just bought a refill, and is spared the interstitial.</param>
    public void OnClicked(bool calledFromResourcesShop)
    {
        // A drag that ends on the button must not launch. These checks and the one for a mission
        // come before the spending, so no stamina is lost on a garage that cannot start its game.
        if (ScrollableScenario.Instance is not { } scenario || scenario.IsDragging() || State == CharacterState.LOCKED)
        {
            return;
        }

        if (State == CharacterState.IN_MISSION)
        {
            Narrate(CharacterNarrationId.IN_MISSION);
        }
        else if (ManagerCharacters.Instance.TryToSpendStamina(characterId, 1))
        {
            // The ball is spent by now. The hub stays on screen during the delay before an ad, so
            // its buttons are disabled before anything that takes time begins.
            LeaveHub(scenario);
            PlayLaunch();
            Load(afterInterstitial: _showsInterstitial && !calledFromResourcesShop);
        }
        else
        {
            ManagerSound.PlayNarration(NoStaminaNarration);
            Main.Instance.PopupManager.ShowGetResources(
                GetResourcesOverlay.ResourceOverlayType.CHARACTERS_STAMINA, characterId, mission: null, this);
        }
    }

    private static void LeaveHub(ScrollableScenario scenario)
    {
        MissionsController.Instance?.SaveData();
        scenario.SetButtonsEnabled(false);
        MissionsController.Instance?.SetButtonsEnabled(false);
        Controller.LastScenarioPosition = scenario.GetPosition();
    }

    private void PlayLaunch()
    {
        ManagerSound.PlaySound(ClickSFX);
        ManagerSound.PlaySound(YeahSFX);
        // Jumps to 0.7 at once and springs back to full size. The 0.75 seconds that this takes end
        // before the one-second InterstitialDelay, so an ad does not cut the bounce short.
        GameIcon.Scale = IconSquash;
        CodeAnimation.Animate(GameIcon, IconBounceTime, CurveType.OUT_ELASTIC, scale: 1);
        if (characterId != CharacterId.ZORRIN)
        {
            Pet.Play(PetStartGameAnimation);
        }
    }

    private void Load(bool afterInterstitial)
    {
        if (afterInterstitial)
        {
            // The minigame is handed over as a callback, so that it loads when the ad sequence
            // calls back and not behind the ad.
            StartRoutine(Routines.Do(InterstitialDelay, () => AdsManager.TriggerAdWaterfall(LoadMinigame)));
        }
        else
        {
            LoadMinigame();
        }
    }

    private void LoadMinigame() => Transition.Load(SceneOf(characterId));
}
