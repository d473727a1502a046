using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Core.Tutorial.Steps;

/// <summary>A step about the fixed mission in the middle of the board.</summary>
public abstract class BoardStep(CoreTutorial.TutorialStep step, StepProps props, MissionsController board) : TutorialStep(step, props)
{
    private const int Slot = 1;

    /// <summary>From the card's middle to its play button.</summary>
    protected static readonly Vector2 OnPlayButton = new(0, -1.3f);

    /// <summary>From the card's middle to its envelope.</summary>
    protected static readonly Vector2 OnEnvelope = new(0.8f, -0.4f);

    /// <summary>The card is remembered, since the board replaces it once it has been collected.</summary>
    protected Mission Card => field ??= board.TutorialMission[Slot] ?? throw new InvalidOperationException("The tutorial's slot is empty.");

    protected IReadOnlyList<MaterialLock> Locks => Card.LockedMissionTutorial.MaterialLocksTutorial;

    protected static Wait UntilPaid(MaterialLock materialLock) => Wait.While(() => materialLock.Node.Active);

    protected Wait UntilStarted() => Wait.While(() => Card.UnlockMissionTutorial.Node.IsLive);

    protected Wait UntilCollected() => Wait.While(() => Card.CompletedMissionTutorial.Node.IsLive);

    protected void SwitchAllLocksOff()
    {
        foreach (var card in board.Cards)
        {
            card.LockedMissionTutorial.SetTouchesEnabled(false);
        }
    }

    /// <summary>Makes one lock the only one to take a touch, and points it out.</summary>
    protected void Offer(MaterialLock materialLock, Vector2 maskShift = default)
    {
        SwitchAllLocksOff();
        materialLock.EnableTouches();
        ShowHand(materialLock.Node);
        Mask.ShowOn(materialLock.Node, maskShift);
    }
}
