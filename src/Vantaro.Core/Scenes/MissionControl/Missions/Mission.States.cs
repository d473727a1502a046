using System.Globalization;
using Vantaro.Core.Economy;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

// The way from one state to the next.
public sealed partial class Mission
{
    /// <summary>Seconds that a run must last to be worth a notification.</summary>
    private const float NotifiedTime = 1800;

    private Routine? _transition;

    // The batteries are spent, though the card may not have turned over yet.
    private bool _isStarted;

    /// <summary>
    /// Whether the card is turning over from one state to the next. It is read from the move itself, so a move cut short
    /// (its card switched off half way, as a closing popup does to its previews) leaves nothing behind.
    /// </summary>
    public bool IsChangingState => _transition is { IsRunning: true };

    /// <summary>Moves on by one state. It is ignored during a move, whose buttons stay off until it ends.</summary>
    /// <param name="buttonsEnabled">False for a preview's silent move.</param>
    public void NextState(bool buttonsEnabled)
    {
        if (IsChangingState || (_isPreview && buttonsEnabled))
        {
            return;
        }

        unlockedMission.SetButtonsEnabled(false);
        inProgressMission.SetButtonsEnabled(false);
        completedMission.SetButtonsEnabled(false);
        _transition = StartRoutine(NextStateAnimation(buttonsEnabled));
    }

    /// <summary>Shows a state's view, without animation.</summary>
    public void SetMissionState(MissionState newState)
    {
        _currentState = newState;
        var view = newState switch
        {
            MissionState.LOCKED => lockedMission.Node,
            MissionState.UNLOCKED => unlockedMission.Node,
            MissionState.IN_PROGRESS => inProgressMission.Node,
            _ => completedMission.Node,
        };
        foreach (var other in (Node[])[lockedMission.Node, unlockedMission.Node, inProgressMission.Node, completedMission.Node])
        {
            other.Active = other == view;
        }

        // The card's face and its character turn over with the view.
        face.Node.SetParent(view, keepWorldPose: false);
        CharacterSkeletonParent.SetParent(view, keepWorldPose: false);
        switch (newState)
        {
            case MissionState.LOCKED:
                ShowCharacter(isAway: false);
                CheckUnlockableMissionCallToAction();
                break;
            case MissionState.UNLOCKED:
                ShowCharacter(isAway: false);
                break;
            case MissionState.IN_PROGRESS:
                ShowCharacter(isAway: true);
                inProgressMission.SetButtonsEnabled(true);
                break;
            case MissionState.READY_TO_COLLECT:
                ShowCharacter(isAway: true);
                Character?.Play("idle", loop: true);
                CharacterSkeletonParent.LocalXY = CompletedMission.CharacterPlace;
                break;
        }
    }

    private void ShowCharacter(bool isAway)
    {
        (GetCharacterIconTransform().Active, CharacterSkeletonParent.Active) = (!isAway, isAway);
        if (isAway && !_isPreview)
        {
            SetCharacterState(ManagerCharacters.CharacterState.IN_MISSION);
        }
    }

    private void SetCharacterState(ManagerCharacters.CharacterState state) =>
        ManagerCharacters.Instance.SetCharacterState(_characterId, state);

    private IEnumerator<Wait> NextStateAnimation(bool buttonsEnabled)
    {
        var steps = _currentState switch
        {
            MissionState.LOCKED => Advance(lockedMission, MissionState.UNLOCKED, unlockedMission, "mission-unlocked", buttonsEnabled),
            MissionState.UNLOCKED => Launch(buttonsEnabled),
            MissionState.IN_PROGRESS =>
                Advance(inProgressMission, MissionState.READY_TO_COLLECT, completedMission, "mission-completed", buttonsEnabled),
            MissionState.READY_TO_COLLECT => Collect(),
            _ => null,
        };
        if (steps is not null)
        {
            yield return Wait.For(steps);
        }

        if (buttonsEnabled)
        {
            MissionsController.Instance?.MissionStateChange(this);
        }
    }

    private IEnumerator<Wait> Advance(
        Missions.MissionState from, MissionState state, Missions.MissionState to, string narration, bool buttonsEnabled)
    {
        yield return Wait.For(from.AnimationOut());
        SetMissionState(state);
        yield return Wait.For(to.AnimationIn());
        if (buttonsEnabled)
        {
            Surroundings.NarrateIfBoardShows(Narration.Clip(narration));
        }

        to.SetButtonsEnabled(buttonsEnabled);
    }

    private IEnumerator<Wait> Launch(bool buttonsEnabled)
    {
        (_isStarted, _creationTime) = (true, WallClock.Now);
        SetCharacterState(ManagerCharacters.CharacterState.IN_MISSION);
        MissionsController.Instance?.SaveData();
        yield return Wait.For(Advance(unlockedMission, MissionState.IN_PROGRESS, inProgressMission, "mission-started", buttonsEnabled));
        _creationTime = WallClock.Now;
        inProgressMission.StartTimer(executeCallback: true);
        if (!_canSkipTimer)
        {
            inProgressMission.HideSkipTimerButton();
        }

        CreateNotificationForMission();
    }

    private void CreateNotificationForMission()
    {
        var cards = MissionsController.Instance?.Cards ?? [];
        if (_timeToComplete < NotifiedTime
            || cards.Any(card => card._currentState == MissionState.IN_PROGRESS && card._timeToComplete > _timeToComplete))
        {
            return;
        }

        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Notification Schedulled in {_timeToComplete} seconds"));
        Main.Instance.NotificationsManager.ScheduleMissionNotification(_timeToComplete);
    }
}
