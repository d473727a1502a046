/*
 * Adds up frame time and turns its node by one step, at most once a frame, when more than StepTime
 * has gathered.
 */
namespace Vantaro.Core.App.Navigation;

/// <summary>Turns a spinner clockwise in small jumps.</summary>
public sealed class LoadingGif : Component
{
    private const float StepAngle = 30;
    private const float StepTime = 0.1f;

    private float _sinceStep;

    protected override void Tick()
    {
        if (_sinceStep > StepTime)
        {
            // Subtracting, rather than setting zero, carries the remainder over to the next step.
            _sinceStep -= StepTime;
            Node.LocalAngle -= StepAngle;
        }

        _sinceStep += Time.Delta;
    }
}
