using Vantaro.Core.Services;

namespace Vantaro.Core.Tutorial;

/// <summary>Where the first-run tutorial stands. It is never saved: an unfinished one starts over.</summary>
public static class CoreTutorial
{
    public enum TutorialStep
    {
        STEP_1 = 1,
        STEP_2 = 2,
        STEP_3 = 3,
        STEP_4 = 4,
        STEP_5 = 5,
        STEP_6 = 6,
        STEP_7 = 7,
        STEP_8 = 8,
        STEP_9 = 9,
        STEP_10 = 10,
        STEP_11 = 11,
        STEP_12 = 12,
        STEP_13 = 13,
        STEP_14 = 14,
        STEP_15 = 15,
        STEP_16 = 16,
        STEP_END = 17,
    }

    public static bool CoreTutorialEnabled { get; set; }

    public static TutorialStep CurrentStep { get; set; } = TutorialStep.STEP_1;

    public static void ResetData() => CurrentStep = TutorialStep.STEP_1;

    public static void NextStep() => NextStep(CurrentStep + 1);

    /// <summary>Moves on and reports the step. One that has been passed is ignored: the tutorial never goes backwards.</summary>
    public static void NextStep(TutorialStep step)
    {
        if (TryReach(step))
        {
            Report(step);
        }
    }

    public static void EndTutorial()
    {
        CoreTutorialEnabled = false;
        NextStep(TutorialStep.STEP_END);
    }

    /// <summary>Makes a step the current one without reporting it, unless it has been passed.</summary>
    internal static bool TryReach(TutorialStep step)
    {
        CurrentStep = step > CurrentStep ? step : CurrentStep;
        return CurrentStep == step;
    }

    internal static void Report(TutorialStep step)
    {
        AppAnalytics.Send(AnalyticsEvents.TUTORIAL_STEP, ("step", (int)step));
        GameAnalytics.SendDesign($"tutorial_step:step_{(int)step}");
    }
}
