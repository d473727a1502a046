using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Core.Tutorial;

/// <summary>Starts the step objects of one screen. Outside the tutorial it hides itself and them.</summary>
public sealed class TutorialStepManager(IReadOnlyList<TutorialStep> sceneTutorialSteps) : Component
{
    private TutorialStep? _current;

    /// <summary>The manager of the screen in play. A popup's may outlive its scene, so a hidden one does not count.</summary>
    public static TutorialStepManager? Instance => field is { IsRunning: true } ? field : field = Stage.Find<TutorialStepManager>();

    /// <summary>Whether the current step's object starts with the screen.</summary>
    public bool Start { get; init; } = true;

    /// <summary>A step to jump ahead to at creation.</summary>
    public CoreTutorial.TutorialStep? ForceStep { get; init; }

    /// <summary>What <see cref="TutorialFinished"/> switches on again.</summary>
    public IReadOnlyList<HitArea> AllColliders { get; init; } = [];

    /// <summary>What <see cref="TutorialFinished"/> hides.</summary>
    public IReadOnlyList<Node> Overlays { get; init; } = [];

    public MissionsController? MissionControl { get; init; }

    /// <summary>Switches to a step now, ending whichever was running.</summary>
    public void StarStep(CoreTutorial.TutorialStep step)
    {
        foreach (var other in sceneTutorialSteps)
        {
            other.Node.Active = false;
        }

        Activate(step)?.StartStep();
        CoreTutorial.NextStep(step);
    }

    /// <summary>Runs one step's object to its end.</summary>
    public IEnumerator<Wait> StarStepRoutine(CoreTutorial.TutorialStep step)
    {
        if (Activate(step) is { } found)
        {
            _current = found;
            yield return Wait.For(found.StartStepRoutine());
            Log.Info("routine stopped");
        }

        CoreTutorial.NextStep(step);
    }

    public bool EndedStep() => _current is { Ended: true };

    /// <summary>Gives the player back the touches that the steps took away.</summary>
    public void TutorialFinished()
    {
        foreach (var collider in AllColliders)
        {
            collider.Enabled = true;
        }

        foreach (var overlay in Overlays)
        {
            overlay.Active = false;
        }

        foreach (var card in MissionControl?.Cards ?? [])
        {
            card.LockedMissionTutorial.SetTouchesEnabled(true);
        }
    }

    protected override void OnCreated()
    {
        if (!CoreTutorial.CoreTutorialEnabled)
        {
            Node.Active = false;
        }
        else if (ForceStep is { } step)
        {
            CoreTutorial.TryReach(step);
        }
    }

    protected override void Begin()
    {
        if (CoreTutorial.CoreTutorialEnabled && Start)
        {
            Activate(CoreTutorial.CurrentStep)?.StartStep();
        }
    }

    private TutorialStep? Activate(CoreTutorial.TutorialStep step)
    {
        var found = sceneTutorialSteps.FirstOrDefault(candidate => candidate.Step == step);
        found?.Node.Active = true;
        return found;
    }
}
