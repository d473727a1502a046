/*
 * Runs a mission card while its timer counts down, and lets the player shorten the wait.
 * StartTimer hands the mission's duration and start to the timer, whose end moves the mission to
 * its next state. A click on the skip button opens a popup, and its closing either gives the
 * button back or starts SkipTimer, which stores the new duration before the timer shows it.
 */
using Vantaro.Core.Scenes.MissionControl.SkipTimer;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>A card whose character is on their way.</summary>
public sealed class InProgressMission(TimerWithBar timer, AppDefaultButton openBreakTimerPopUpButton) : MissionState
{
    private const float TimerPopTime = 0.75f;
    private const float SkipDelay = 1;

    public AppDefaultButton SkipButton => openBreakTimerPopUpButton;

    public TimerWithBar GetTimer() => timer;

    public int GetRemainingTime() => timer.GetRemainingTime();

    public override void SetButtonsEnabled(bool value) => SkipButton.Enable(value);

    public void StartTimer(bool executeCallback)
    {
        // Without callbacks the timer only displays the countdown: its end does not advance the
        // mission, and a moved start is not passed on.
        timer.OnStartMoved = executeCallback ? ParentMission.FollowStart : null;
        timer.StartTimer(
            (int)ParentMission.GetTimeToComplete(), ParentMission.GetStartTime(), executeCallback ? TimesUp : null, isButton: true);
    }

    public void HideSkipTimerButton()
    {
        SkipButton.Node.Active = false;
        timer.SetBackgroundAsButton(false);
    }

    public void SkipTimerButtonClick()
    {
        if (Surroundings.AreDragged || CoreTutorial.CoreTutorialEnabled)
        {
            return;
        }

        // The button stays off while the popup is open. Closing without a skip turns it on again;
        // after a skip it is hidden instead.
        SetButtonsEnabled(false);
        var popup = Main.Instance.PopupManager.ShowSkipTimer(
            ParentMission.GetCharacterId(), (int)ParentMission.GetTimeToComplete(), ParentMission.GetStartTime(), "");
        popup.OnClosePopup += _ => OnCloseSkipTimerPopUp(popup);
    }

    public override IEnumerator<Wait> AnimationIn()
    {
        // Shrunk before the turn, so that the timer pops out only once the card faces the player.
        timer.Node.Scale = 0;
        yield return TurnUp();
        CodeAnimation.Animate(timer.Node, TimerPopTime, CurveType.OUT_ELASTIC, scale: 1);
    }

    public override IEnumerator<Wait> AnimationOut()
    {
        ProgressEffects.Instance.WinParticlesBurst(timer.Node.Position, onInterface: Node.Layer == UiCamera.Layer);
        yield return TurnAway();
    }

    protected override void Begin() => ParentMission.Character?.Play("idle_mission", loop: true);

    private void TimesUp() => ParentMission.NextState(true);

    private void OnCloseSkipTimerPopUp(SkipTimerOverlayController popup)
    {
        // A run that ended by itself under the popup has nothing left to skip, and keeps its full pay.
        if (popup.NewTotalTime == SkipTimerOverlayController.NoSkip || timer.GetRemainingTime() == 0)
        {
            SetButtonsEnabled(true);
        }
        else
        {
            StartRoutine(SkipTimer(popup.NewTotalTime));
        }
    }

    // The skip is saved at once; only the timer waits, so that the player sees it jump.
    private IEnumerator<Wait> SkipTimer(int newTotalTime)
    {
        ParentMission.SetCanSkipTimer(false);
        // The value is a whole duration counted from the unchanged start, not the time left. With
        // 300, a mission ends 300 seconds after it started, however long it has already run.
        ParentMission.SetTimeToComplete(newTotalTime);
        MissionsController.Instance?.SaveData();
        HideSkipTimerButton();
        ParentMission.Character?.PlayThenLoop("turbo", "idle_mission");
        yield return Wait.Seconds(SkipDelay);
        ManagerSound.PlaySound("effects/ui/whoosh");
        timer.SetTotalTime(newTotalTime);
    }
}
