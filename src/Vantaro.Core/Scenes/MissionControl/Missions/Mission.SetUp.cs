/*
 * Fills a card from a template or a saved record, and writes it back into a record. Both ways in
 * end in the private SetUp, which copies the data into the card's fields, dresses the face, the
 * character and the locks, and then shows the view of the state. The way from a record also fits
 * the tutorial before SetUp, and handles the timer, the skip button and previews after it.
 * GetMissionData reads the same fields back, so a new field of the record needs a line in both
 * SetUp and GetMissionData.
 */
using Quorvel.AdsManager;
using Vantaro.Core.Economy;
using Vantaro.Core.Tutorial;
using static Vantaro.Core.MissionMaterialId;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

// From a template or a record to a card, and back to a record.
public sealed partial class Mission
{
    private const int TutorialSlot = 1;
    /// <summary>
    /// XP is reckoned from the original time, so the tutorial's runs of 1 and 1.3 seconds earn what
    /// a run of 5 seconds does.
    /// </summary>
    private const float TutorialOriginalTime = 5;

    public void SetUpMissionFromPossibleMissionData(PossibleMissionsData.PossibleMission possibleMissionData, string missionName) =>
        SetUp(new MissionData
        {
            MissionState = MissionState.LOCKED,
            CharacterId = possibleMissionData.AssociatedCharacter,
            MissionName = missionName,
            LockMaterialDatas = [.. possibleMissionData.MaterialsNeeded.Select(material => new LockMaterialData { MaterialId = material })],
            CreationTime = WallClock.Now,
            TimeToComplete = possibleMissionData.TimeToComplete,
            OriginalTimeToComplete = possibleMissionData.TimeToComplete,
            BatteriesToUnlock = possibleMissionData.BatteriesToUnlock,
            RewardCard = possibleMissionData.RewardCard,
            CanSkipTimer = true,
        });

    /// <param name="isRealMission">False for a preview, which takes no taps and which its timer does not move on.</param>
    /// <param name="index">The slot on the board.</param>
    public void SetUpMissionFromMissionData(MissionData missionData, bool isRealMission, int index)
    {
        // Set before SetUp, because showing the state there already reads it: only a real card
        // marks its character as IN_MISSION.
        _isPreview = !isRealMission;
        if (index == TutorialSlot && CoreTutorial.CoreTutorialEnabled)
        {
            // Changes the caller's record in place, so it has to run before SetUp copies the
            // values out.
            FitToTutorial(missionData);
        }

        SetUp(missionData);
        if (_currentState == MissionState.IN_PROGRESS)
        {
            inProgressMission.StartTimer(isRealMission);
            if (!_canSkipTimer || !AdsManager.IsRewardedVideoReady())
            {
                inProgressMission.HideSkipTimerButton();
            }
        }
        else if (_currentState == MissionState.COMPLETED)
        {
            // SetMissionState has no case for COMPLETED, so the portrait is hidden here.
            GetCharacterIconTransform().Active = false;
        }

        if (_isPreview)
        {
            // Comes after SetUp, since showing IN_PROGRESS there switches that view's buttons on.
            SetButtonsEnabled(false);
        }
    }

    /// <summary>What has been paid for counts as done, though its animation may still be running.</summary>
    public MissionData GetMissionData()
    {
        var locks = lockedMission.GetMaterialLocks()
            .Select(one => new LockMaterialData { MaterialId = one.GetMaterialId(), IsUnlocked = one.IsPaid })
            .ToList();
        // The state may run ahead of the view. A LOCKED card with its three locks paid is saved as
        // UNLOCKED, and an UNLOCKED card whose launch has begun as IN_PROGRESS, with the start
        // time that Launch has set. Leaving in the middle of a move therefore costs the player
        // nothing already paid.
        return new MissionData
        {
            MissionState = _currentState switch
            {
                MissionState.LOCKED when locks.TrueForAll(one => one.IsUnlocked) => MissionState.UNLOCKED,
                MissionState.UNLOCKED when _isStarted => MissionState.IN_PROGRESS,
                _ => _currentState,
            },
            CharacterId = _characterId,
            MissionName = _missionName,
            LockMaterialDatas = locks,
            CreationTime = _creationTime,
            TimeToComplete = _timeToComplete,
            OriginalTimeToComplete = _originalTimeToComplete,
            BatteriesToUnlock = _batteriesToUnlock,
            RewardCard = _rewardCard,
            CanSkipTimer = _canSkipTimer,
        };
    }

    // The tutorial's missions ask for what the play before them has paid.
    private static void FitToTutorial(MissionData data)
    {
        switch (CoreTutorial.CurrentStep)
        {
            case CoreTutorial.TutorialStep.STEP_4:
                Overwrite(GameCardId.MULTIPLIER_GOLD, time: 1.3f, [ROVO_MATERIAL, RARE_MATERIAL_1, COMMON_MATERIAL_1]);
                break;
            case CoreTutorial.TutorialStep.STEP_12:
                Overwrite(GameCardId.ROCKET_BRONZE, time: 1, [COMMON_MATERIAL_1, COMMON_MATERIAL_2, ROVO_MATERIAL]);
                break;
            default:
                // With an empty list SetUp initializes no lock, so each keeps the material and the
                // unpaid state that MissionCard gave it.
                data.LockMaterialDatas = [];
                break;
        }

        void Overwrite(GameCardId reward, float time, MissionMaterialId[] materials)
        {
            (data.CharacterId, data.RewardCard, data.CanSkipTimer) = (CharacterId.ROVO, reward, false);
            (data.TimeToComplete, data.OriginalTimeToComplete) = (time, TutorialOriginalTime);
            // Pairs by position and stops at the shorter list. Only the material changes, so a
            // lock that was paid stays paid.
            foreach (var (saved, material) in data.LockMaterialDatas.Zip(materials))
            {
                saved.MaterialId = material;
            }
        }
    }

    private void SetUp(MissionData data)
    {
        (_characterId, _missionName, _creationTime) = (data.CharacterId, data.MissionName, data.CreationTime);
        (_timeToComplete, _originalTimeToComplete) = (data.TimeToComplete, data.OriginalTimeToComplete);
        (_batteriesToUnlock, _rewardCard, _canSkipTimer) = (data.BatteriesToUnlock, data.RewardCard, data.CanSkipTimer);

        face.Show(_missionName.ToUpperInvariant(), RandomNamesGenerator.Instance.DestinationOf(_missionName));
        CharacterIcon.Sprite = ManagerCharacters.Instance.GetCharacterSprite(_characterId);
        Character = CharacterSkeletonParent.AddChild("Figure").Add(ManagerCharacters.Instance.GetCharacterSkeletonTemplate(_characterId)());
        MissionCard.FitCharacter(Character);
        // Goes by position, the same order in which GetMissionData lists the locks.
        foreach (var (materialLock, saved) in lockedMission.GetMaterialLocks().Zip(data.LockMaterialDatas))
        {
            materialLock.Initialize(saved.MaterialId, saved.IsUnlocked);
        }

        lockedMission.InitSkeletonEffects();
        // Stays last: entering LOCKED asks whether the locks can be paid, and so needs them
        // initialized and the time copied.
        SetMissionState(data.MissionState);
    }
}
