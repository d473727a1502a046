using Vantaro.Core.Tutorial;
using Vantaro.Core.Widgets.Pointing;

namespace Vantaro.Playtest;

/// <summary>A child who cannot read: she touches whatever the tutorial's hand points at, and nothing else.</summary>
public static class TutorialSteps
{
    /// <summary>Waits for the hand and taps under its fingertip.</summary>
    /// <param name="shot">Names a screenshot of the hand at its target.</param>
    public static void TapTheHand(this Driver game, string? shot = null)
    {
        const float ReactionTime = 0.6f;
        const float TargetAnswerTime = 1;

        game.WaitUntil(() => FindHand() is not null && !InputCapture.IsCaptured, timeout: 30, what: "the tutorial's hand");
        game.Wait(ReactionTime);
        if (shot is not null)
        {
            game.Shoot(shot);
        }

        var hand = FindHand() ?? throw new InvalidOperationException("The hand left before it could be followed.");
        var (step, point) = (CoreTutorial.CurrentStep, Driver.PointOf(hand.Node));
        game.Tap(point);

        // The next call taps the hand again if it still points here.
        if (game.AwaitAnswer(() => CoreTutorial.CurrentStep != step || HasMoved(hand, point) || InputCapture.IsCaptured, "the tutorial's hand"))
        {
            game.Wait(TargetAnswerTime);
        }
    }

    /// <summary>From the return to the hub: the three locks, the start, the envelope, and the opening of the second garage.</summary>
    public static void FinishTutorial(this Driver game)
    {
        foreach (var target in new[] { "lock-1", "lock-2", "lock-3", "start", "envelope" })
        {
            game.TapTheHand($"tutorial-{target}");
        }

        game.WaitForTutorialsEnd();
    }

    public static void WaitForTutorialsEnd(this Driver game) => game.WaitUntil(
        () => !CoreTutorial.CoreTutorialEnabled && Stage.Find<TutorialStep>() is null, timeout: 40, what: "the tutorial to end");

    // A hand that has gone, or moved on to another target, has had its answer.
    private static bool HasMoved(Hand hand, Vector2 point)
    {
        const float Pixels = 10;
        return FindHand() is not { } now || now != hand || Vector2.Distance(Driver.PointOf(now.Node), point) > Pixels;
    }

    /// <summary>The tutorial's hand, while it is showing.</summary>
    public static Hand? FindHand() => Stage.FindAll<TutorialStep>().Select(step => step.Hand).FirstOrDefault(hand => hand.Node.IsLive);
}
