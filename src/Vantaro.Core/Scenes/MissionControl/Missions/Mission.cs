using Vantaro.Core.Economy;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>One card of the board: unlocked with materials, started with batteries, timed by the clock and then collected.</summary>
public sealed partial class Mission(
    MissionFace face,
    LockedMission lockedMission,
    UnLockedMission unlockedMission,
    InProgressMission inProgressMission,
    CompletedMission completedMission) : Component
{
    /// <summary>Only the tutorial's own missions are shorter than this many seconds.</summary>
    private const float TutorialTimeLimit = 4;

    private MissionState _currentState;
    private CharacterId _characterId = CharacterId.ROVO;
    private string _missionName = "";
    private DateTime _creationTime;
    private float _timeToComplete;
    private float _originalTimeToComplete;
    private int _batteriesToUnlock;
    private GameCardId _rewardCard;
    private bool _canSkipTimer = true;
    private bool _mustDie;
    private bool _isPreview;

    public required SpriteRenderer CharacterIcon { private get; init; }

    public required Node CharacterSkeletonParent { private get; init; }

    public MissionFace Face => face;

    public LockedMission LockedMissionTutorial => lockedMission;

    public UnLockedMission UnlockMissionTutorial => unlockedMission;

    public CompletedMission CompletedMissionTutorial => completedMission;

    /// <summary>The character's figure; none until the card is set up.</summary>
    public Skeleton? Character { get; private set; }

    public LockedMission GetLockedMission() => lockedMission;

    public UnLockedMission GetUnlockedMission() => unlockedMission;

    public InProgressMission GetInProgressMission() => inProgressMission;

    public Node GetCharacterIconTransform() => CharacterIcon.Node.Parent ?? CharacterIcon.Node;

    public Node GetAnimatedCharacter() => CharacterSkeletonParent;

    public MissionState GetMissionState() => _currentState;

    public CharacterId GetCharacterId() => _characterId;

    public int GetBatteriesToUnlock() => _batteriesToUnlock;

    public float GetTimeToComplete() => _timeToComplete;

    public void SetTimeToComplete(int time) => _timeToComplete = time;

    public DateTime GetStartTime() => _creationTime;

    /// <summary>Keeps the start that the running timer has moved for a clock that went back, saved at once.</summary>
    public void FollowStart(DateTime start)
    {
        _creationTime = start;
        MissionsController.Instance?.SaveData();
    }

    /// <summary>Always: it is the skip button that goes away once the skip has been used.</summary>
    public bool GetCanSkipTimer() => true;

    public void SetCanSkipTimer(bool value) => _canSkipTimer = value;

    /// <summary>Its collection has begun, so it is never saved again.</summary>
    public bool MustDie() => _mustDie;

    public bool IsCharacterInMission() =>
        ManagerCharacters.Instance.GetCharacterState(_characterId) == ManagerCharacters.CharacterState.IN_MISSION;

    /// <summary>Locked, with the player holding enough for every lock that is still to pay.</summary>
    public bool IsUnlockable() => _currentState == MissionState.LOCKED && lockedMission.CanPayAllLocks();

    /// <summary>Presses the play button again, after the batteries were refilled.</summary>
    public void PressStart() => unlockedMission.StartMissionButtonClick();

    /// <summary>
    /// Switches everything but the play button. A card that is turning over keeps its buttons off and switches the new
    /// view's on when it is done: one switched on now would take a tap that the move must refuse.
    /// </summary>
    public void SetButtonsEnabled(bool value)
    {
        if (value && IsChangingState)
        {
            return;
        }

        lockedMission.SetTouchesEnabled(value);
        inProgressMission.SetButtonsEnabled(value);
        completedMission.SetButtonsEnabled(value);
    }

    public void CheckUnlockableMissionCallToAction()
    {
        var pulses = CoreTutorial.CoreTutorialEnabled ? _timeToComplete < TutorialTimeLimit : IsUnlockable();
        foreach (var materialLock in lockedMission.GetMaterialLocks())
        {
            if (pulses)
            {
                materialLock.StartCallToAction();
            }
            else
            {
                materialLock.StopCallToAction();
            }
        }
    }
}
