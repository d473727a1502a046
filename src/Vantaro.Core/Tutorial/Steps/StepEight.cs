/*
 * Asks the board for the garage by its character's id and waits half a second before pointing,
 * because ShowHand reads the target's position once and does not follow a scroll.
 */
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Core.Tutorial.Steps;

/// <summary>Scrolls to the first garage and points at it.</summary>
public sealed class StepEight(StepProps props, MissionsController board, Garage garage)
    : GarageStep(CoreTutorial.TutorialStep.STEP_8, props, garage)
{
    protected override IEnumerator<Wait> StartStepAnimation()
    {
        board.GoToGarage(Garage.GetCharacterId());
        yield return Wait.Seconds(0.5f);
        PointOutGarage();
    }
}
