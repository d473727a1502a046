using Vantaro.Core.Scenes.MissionControl.Hangars;

namespace Vantaro.Core.Tutorial.Steps;

/// <summary>A step that asks for a tap on a garage. The minigame's start moves on.</summary>
public abstract class GarageStep(CoreTutorial.TutorialStep step, StepProps props, Garage garage) : TutorialStep(step, props)
{
    /// <summary>The play button is at the bottom of the screen, so the hand reaches in from the right.</summary>
    private const float HandAngle = 75;

    private static readonly Vector2 OnButtonsEnd = new(1.2f, 0.1f);

    protected Garage Garage => garage;

    protected void PointOutGarage()
    {
        Overlay.Active = true;
        Mask.ShowOn(garage.Node, Garage.Middle);
        Hand.Node.LocalAngle = HandAngle;
        ShowHand(garage.GameButton.Node, OnButtonsEnd);
        ClickHand();
    }
}
