using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Core.Tutorial.Steps;

/// <summary>Scrolls to the first garage and points at it. The minigame's start moves on.</summary>
public sealed class StepEight(StepProps props, MissionsController board, Garage garage)
    : TutorialStep(CoreTutorial.TutorialStep.STEP_8, props)
{
    protected override IEnumerator<Wait> StartStepAnimation()
    {
        board.GoToGarage(garage.GetCharacterId());
        yield return Wait.Seconds(0.5f);
        ShowHand(garage.GameButton.Node, Garage.FingerOnButton);
        ClickHand();
        Mask.ShowOn(garage.Node, Garage.Middle);
        Overlay.Active = true;
    }
}
