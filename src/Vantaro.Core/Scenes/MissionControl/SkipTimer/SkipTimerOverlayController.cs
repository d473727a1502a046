using Quorvel.AdsManager;
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Core.Scenes.MissionControl.SkipTimer;

/// <summary>Offers to halve what is left of a run for an ad, with a live card for either choice.</summary>
public sealed class SkipTimerOverlayController(ModalFrame frame, Mission mission1, Mission mission2) : PopupController(frame)
{
    public const int NoSkip = -1;

    /// <summary>A skip that would leave fewer seconds than this ends the run.</summary>
    private const int ShortestWait = 30;

    private bool _timerCancelled;

    public required SpriteRenderer CharacterIcon { private get; init; }

    /// <summary>The run's whole length in seconds once the ad has been watched; until then <see cref="NoSkip"/>.</summary>
    public int NewTotalTime { get; private set; } = NoSkip;

    public Mission CurrentPreview => mission1;

    public Mission HalvedPreview => mission2;

    public void SetupAndShow(CharacterId characterId, float time, DateTime startTime, string missionName)
    {
        CharacterIcon.Sprite = ManagerCharacters.Instance.GetCharacterSprite(characterId);
        var destination = MissionsController.Instance?.GetRunningMission(characterId)?.Face.Destination;
        SetUpPreview(mission1, time, "skip-before");
        SetUpPreview(mission2, time / 2, "skip-after");
        ShowAnimated();
        ManagerSound.Narrate("skip-offer");

        void SetUpPreview(Mission preview, float totalTime, string caption)
        {
            var record = new Mission.MissionData
            {
                MissionState = Mission.MissionState.IN_PROGRESS,
                CharacterId = characterId,
                MissionName = missionName,
                CreationTime = startTime,
                TimeToComplete = totalTime,
            };
            preview.SetUpMissionFromMissionData(record, isRealMission: false, index: 0);
            if (missionName.Length == 0 && destination is not null)
            {
                preview.Face.Show(Texts.Get(caption), destination);
            }
        }
    }

    public void OnClickAdButton()
    {
        var total = _timerCancelled ? 0 : mission2.GetInProgressMission().GetTimer().GetTotalTime();
        var result = AdsManager.IsRewardedVideoReady() ? total : NoSkip;
        AdsManager.DisplayRewardedVideo(() => CloseWith(result), "skip_mission_time");
    }

    // After the timers' ticks: a halved run that is already over must be seen to be so before its total is raised.
    protected override void LateTick()
    {
        if (_timerCancelled)
        {
            return;
        }

        var (current, halved) = (mission1.GetInProgressMission().GetTimer(), mission2.GetInProgressMission().GetTimer());
        if (halved.GetRemainingTime() < ShortestWait)
        {
            _timerCancelled = true;
            mission2.SetTimeToComplete(0);
            mission2.NextState(buttonsEnabled: false);
            return;
        }

        var remaining = current.GetRemainingTime();
        halved.SetTotalTime(current.GetTotalTime() - remaining + remaining / 2);
    }

    protected override void OnClose()
    {
        SetButtonsEnabled(false);
        base.OnClose();
    }

    private void CloseWith(int newTotalTime)
    {
        if (!IsClosing)
        {
            NewTotalTime = newTotalTime;
            HideAnimated();
        }
    }
}
