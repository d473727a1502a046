using Vantaro.Core.Minigames.Finish;
using Vantaro.Core.Minigames.Hud;
using Vantaro.Core.Minigames.Popups;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Tutorial;
using Vantaro.Core.Widgets;
using Vantaro.Games.Jetpack;
using Vantaro.Playtest.Players;

namespace Vantaro.Playtest.FirstRun;

/// <summary>
/// A child on her first launch. She follows no script: again and again she looks at the screen and does what it asks, so
/// she finds her way on from wherever a stray tap has put her, or times out where the game has left her no way.
/// </summary>
public sealed class Newcomer(Driver game, int seed, bool strayTaps)
{
    private const float Patience = 300;

    /// <summary>How far she flies before she lets go for good.</summary>
    private const int FlightDistance = 45;

    private const int FramesBetweenLooks = 12;
    private const int LooksBetweenTaps = 8;

    /// <summary>The buttons that lead on, or back out of whatever a stray tap has opened.</summary>
    private static readonly string[] WaysOn = ["Resume", "Close", "Accept"];

    private readonly Finger _finger = new(Skill.Child, seed);
    private JetpackPlayer? _pilot;
    private (Vector2 Point, int Moments, CoreTutorial.TutorialStep Step, double Deadline)? _awaited;
    private int _looksAtThisMoment;

    /// <summary>The steps so far, in their order.</summary>
    public List<string> Moments { get; } = [];

    private static bool IsOver => !CoreTutorial.CoreTutorialEnabled && Stage.Find<TutorialStep>() is null;

    /// <summary>Plays to the tutorial's end, or until a moment has come.</summary>
    public void Play(string? until = null)
    {
        var deadline = Time.RealNow + Patience;
        for (var looks = 1; !IsOver && !(until is not null && Moments.Contains(until)); looks++)
        {
            if (Time.RealNow > deadline)
            {
                game.Shoot("stuck");
                throw new TimeoutException($"The first run was stuck after {string.Join(", ", Moments)}.");
            }

            PassTime();
            NoteMoment();
            WatchForAnswer();
            if (looks % LooksBetweenTaps == 0 && NextTarget() is { } target)
            {
                Touch(target);
                _awaited = (target, Moments.Count, CoreTutorial.CurrentStep, Time.RealNow + Driver.AnswerTime);
            }
            else if (strayTaps && CoreTutorial.CoreTutorialEnabled)
            {
                Stray();
            }
        }
    }

    private static Vector2? NextTarget() =>
        WaysOn.SelectMany(Driver.Named).Select(Driver.Reach).FirstOrDefault(point => point is not null)
        ?? (TutorialSteps.FindHand() is { } hand ? Driver.PointOf(hand.Node) : null);

    private static string? CurrentMoment() => Stage.ActiveScene?.Name switch
    {
        SceneNames.Splash => "splash",
        SceneNames.Lobby => ManagerUser.UserInfo.PrivacyPolicyAccepted ? "title" : "consent",
        JetpackScene.Name => Stage.Find<GameFinishScreenController>() is null ? "flight" : "finish-screen",
        SceneNames.MissionControl => CoreTutorial.CurrentStep switch
        {
            CoreTutorial.TutorialStep.STEP_1 => "welcome",
            CoreTutorial.TutorialStep.STEP_4 when Stage.Find<MissionsController>()?.TutorialMission is [_, { } card, ..] => MomentOf(card),
            CoreTutorial.TutorialStep.STEP_15 => "xp",
            CoreTutorial.TutorialStep.STEP_END => "second-garage",
            _ => null,
        },
        _ => null,
    };

    private static string MomentOf(Mission card) => card.GetMissionState() switch
    {
        Mission.MissionState.LOCKED => $"locks-paid-{card.GetLockedMission().GetMaterialLocks().Count(each => each.IsPaid)}",
        Mission.MissionState.UNLOCKED => "mission-open",
        Mission.MissionState.READY_TO_COLLECT => "envelope",
        _ => "mission-running",
    };

    private void PassTime()
    {
        var flying = Controller.InstanceOrNone is { GameFinished: false } && ArcadeHubController.Instance is not null;
        _pilot = flying ? _pilot ?? new JetpackPlayer(_finger) : null;
        for (var frame = 0; frame < FramesBetweenLooks; frame++)
        {
            if (_pilot is not null && ArcadeHubController.Instance is { } hud && !ExitGamePopup.IsOpen)
            {
                _pilot.Act(trying: hud.Score < FlightDistance);
            }
            else
            {
                _finger.Lift();
            }

            game.Step();
        }
    }

    private void NoteMoment()
    {
        const int LooksBeforeShot = 6;
        const int LooksBeforeSecondShot = 30;
        if (CurrentMoment() is { } moment && !Moments.Contains(moment))
        {
            Moments.Add(moment);
            _looksAtThisMoment = 0;
        }

        if (++_looksAtThisMoment is LooksBeforeShot or LooksBeforeSecondShot && Moments is [.., var latest])
        {
            game.Shoot($"{Moments.Count:00}-{latest}{(_looksAtThisMoment == LooksBeforeShot ? "" : "-later")}");
        }
    }

    // A tap on the way on is answered once the way on has moved, the moment or the step has changed, or something holds the input.
    private void WatchForAnswer()
    {
        const float MovedPixels = 10;
        if (_awaited is not var (point, moments, step, deadline))
        {
            return;
        }

        // Only a tap on a switched-on button asks for an answer; the hand may linger over a popup's blocker.
        if (HitArea.At(point)?.Node.Get<AppDefaultButton>() is not { } button || !button.IsEnabled())
        {
            _awaited = null;
            return;
        }

        if (Moments.Count != moments || CoreTutorial.CurrentStep != step || InputCapture.IsCaptured || Transition.IsBusy
            || NextTarget() is not { } now || Vector2.Distance(now, point) > MovedPixels)
        {
            _awaited = null;
        }
        else if (Time.RealNow > deadline)
        {
            game.NoteUnanswered($"{button.Node.Path} at {Moments[^1]}");
            _awaited = null;
        }
    }

    private void Touch(Vector2 point)
    {
        _finger.Lift();
        game.Tap(point);
    }

    private void Stray()
    {
        if (_finger.Chance.Next(4) == 0)
        {
            _finger.Lift();
            game.Drag(Anywhere(), Anywhere(), seconds: 0.15f);
        }
        else
        {
            Touch(Anywhere());
        }
    }

    private Vector2 Anywhere() => Driver.Viewport(_finger.Chance.NextSingle(), _finger.Chance.NextSingle());
}
