using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.ChooseGameCards;
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Core.Scenes.MissionControl.Materials;
using Vantaro.Core.Services;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>The board of up to three mission cards, and the rest of the hub's way to them.</summary>
public sealed partial class MissionsController : Component
{
    private const float EntryDelay = 0.7f;
    private const float EntryTime = 0.5f;
    private const float TutorialUnlockDelay = 4.25f;
    private const float ScrollTime = 0.5f;

    /// <summary>How far right of the main layer's origin the board and the garages' parent sit.</summary>
    private const float LayerOffset = 8.12f;

    // In slot order. None before the first load and after the file was deleted, and then nothing is saved.
    private List<Mission?>? _currentMissions;

    public static MissionsController? Instance { get => field.OrNone(); private set; }

    public required Func<Mission> MissionTemplate { get; init; }

    public required IReadOnlyList<Node> MissionPositions { get; init; }

    public required Inventory Inventory { get; init; }

    public required Garages Garages { private get; init; }

    public IReadOnlyList<Mission?> TutorialMission => GetActiveMissions();

    /// <summary>The cards in slot order, without the empty slots.</summary>
    public IEnumerable<Mission> Cards => GetActiveMissions().OfType<Mission>();

    /// <summary>One entry for each slot; one that no template could fill is empty.</summary>
    public IReadOnlyList<Mission?> GetActiveMissions() => (IReadOnlyList<Mission?>?)_currentMissions ?? [];

    public Garages OnGetGarages() => Garages;

    public List<Mission> GetUnlockableMissions() => [.. Cards.Where(card => card.IsUnlockable())];

    public bool MissionCanBeUnlocked() => _currentMissions?.Exists(static card => card?.IsUnlockable() == true) ?? false;

    public bool ThereIsACompletedMission() =>
        _currentMissions?.Exists(static card => card?.GetMissionState() == Mission.MissionState.READY_TO_COLLECT) ?? false;

    /// <summary>The card that keeps a character busy. They may have other cards that are not started.</summary>
    public Mission? GetRunningMission(CharacterId characterId) => Cards.FirstOrDefault(card => card.GetCharacterId() == characterId
        && card.GetMissionState() is Mission.MissionState.IN_PROGRESS or Mission.MissionState.READY_TO_COLLECT);

    public TimerWithBar? GetActiveTimerByCharacterId(CharacterId characterId) =>
        GetRunningMission(characterId)?.GetInProgressMission().GetTimer();

    /// <summary>Brings the other cards' busy signs and the garages up to date.</summary>
    public void MissionStateChange(Mission? mission)
    {
        foreach (var card in Cards.Where(card => card != mission && card.GetMissionState() == Mission.MissionState.UNLOCKED))
        {
            card.GetUnlockedMission().ShowInMissionMessage(card.IsCharacterInMission());
        }

        Garages.UpdateGaragesState();
    }

    public void CheckLockedMissionsCallToAction()
    {
        foreach (var card in Cards)
        {
            card.CheckUnlockableMissionCallToAction();
        }
    }

    /// <summary>Switches the cards, the garages and the top bar. The tutorial's steps switch the cards themselves.</summary>
    public void SetButtonsEnabled(bool value)
    {
        SetCardButtonsEnabled(value);
        Garages.SetButtonsEnabled(value);
        Main.Instance.UIController.SetUIButtonsActive(value);
    }

    public void AnimationIn() => StartRoutine(AnimationInRoutine());

    public IEnumerator<Wait> AnimationInRoutine()
    {
        yield return Wait.Seconds(EntryDelay);
        Inventory.Show();
        foreach (var card in Cards)
        {
            GrowIn(card);
        }

        yield return Wait.Seconds(EntryTime);
        SetCardButtonsEnabled(true);
    }

    public void GoToGarage(CharacterId characterId)
    {
        if (Garages.GetGarageByCharacterId(characterId) is { } garage)
        {
            ScrollableScenario.Instance?.ScrollScenario(-LayerOffset - garage.Node.LocalX, controlBounds: false, animated: true);
        }
    }

    /// <summary>Takes the player to a garage that has just been unlocked, and opens it.</summary>
    public IEnumerator<Wait> AnimateGarageOpen(CharacterId characterId)
    {
        AppAnalytics.Send(AnalyticsEvents.UNLOCKED_GARAGES, ("garage_id", (int)characterId));
        GameAnalytics.SendDesign($"unlocked_garage: {characterId.ToString().ToLowerInvariant()}");
        if (CoreTutorial.CoreTutorialEnabled)
        {
            yield return Wait.Seconds(TutorialUnlockDelay);
        }

        SetButtonsEnabled(false);
        Surroundings.SetButtonsEnabled(false);
        GoToGarage(characterId);
        yield return Wait.Seconds(ScrollTime);
        if (Garages.GetGarageByCharacterId(characterId) is { } garage)
        {
            yield return Wait.For(garage.Open());
        }

        SetButtonsEnabled(true);
        Surroundings.SetButtonsEnabled(true);
        yield return Wait.Frame;
    }

    protected override void OnCreated() => Instance ??= this;

    protected override void Begin()
    {
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.ON_MENU);
        ManagerCharacters.Instance.ResetInMissionCharacters();
        LoadData();
        FitToScreen();
        PrepareForAnimation();
        ChooseGameCardsController.ChoosenGameCards.Clear();
    }

    // The window may be resized at any time.
    protected override void Tick() => FitToScreen();

    private static void GrowIn(Mission card) => CodeAnimation.Animate(card.Node, EntryTime, CurveType.OUT_QUAD, scale: 1);

    private void FitToScreen() => Node.Scale = Screen.Aspect switch
    {
        < 1.5f => 0.89f,
        < 1.8f => 0.95f,
        _ => 1,
    };

    private void PrepareForAnimation()
    {
        foreach (var card in Cards)
        {
            card.SetButtonsEnabled(false);
            card.Node.Scale = 0;
        }
    }

    private void SetCardButtonsEnabled(bool value)
    {
        if (CoreTutorial.CoreTutorialEnabled)
        {
            return;
        }

        foreach (var card in Cards)
        {
            card.SetButtonsEnabled(value);
        }
    }
}
