namespace Vantaro.Core.Tutorial;

/// <summary>Runs the steps of the first-run tutorial that belong to a screen.</summary>
public sealed class TutorialStepManager : Component
{
    public static TutorialStepManager? Instance { get => field.OrNone(); private set; }

    public IEnumerator<Wait> StarStepRoutine(CoreTutorial.TutorialStep step)
    {
        CoreTutorial.NextStep(step);
        yield break;
    }

    public bool EndedStep() => true;

    protected override void OnCreated() => Instance = this;
}
