using Vantaro.Core.Widgets.Pointing;
using Vantaro.Games.Draw.Lines;
using Vantaro.Games.Draw.Runner;

namespace Vantaro.Games.Draw.Elements;

/// <summary>Stops the runner before the first gap, and has the hand draw a bridge until the child touches the screen.</summary>
public sealed class TriggerTutorial(CharacterMovement player) : Component, IOverlapListener<Collider2D>
{
    private const float ShortestStop = 0.5f;
    private const float SwipeTime = 1;

    private Vector3 _initialHandPos;
    private Routine? _swipe;
    private bool _canBeSkipped;

    public required Node TutorialPanel { get; init; }

    public required Hand Hand { get; init; }

    public required TrailRenderer HandTrail { get; init; }

    /// <summary>Where the swipe ends.</summary>
    public required Node TargetHandMovement { get; init; }

    // One who is carried through on his way to a landing is not stopped, nor is his second collider.
    public void OnOverlapBegin(Collider2D other)
    {
        if (other.Tag == Tags.Player && player.IsMovementEnabled)
        {
            player.SetKinematik(true);
            player.SetCanMove(false);
            player.Figure.Rest();
            ManagerSound.Narrate("draw-bridge");
            DisplayHandMovements();
            StartRoutine(ResumeCountdown());
        }
    }

    protected override void Tick()
    {
        if (_canBeSkipped && DrawingManager.PointerWentDownOnCourse)
        {
            CodeAnimation.Stop(_swipe);
            (TutorialPanel.Active, Hand.Node.Active, Node.Active, _canBeSkipped) = (false, false, false, false);
            player.SetKinematik(false);
            player.SetCanMove(true);
        }
    }

    private void DisplayHandMovements()
    {
        (TutorialPanel.Active, Hand.Node.Active, _initialHandPos) = (true, true, Hand.Node.Position);
        RestartAnim();
    }

    private void RestartAnim()
    {
        HandTrail.Emitting = false;
        Hand.Node.Position = _initialHandPos;
        HandTrail.Emitting = true;
        var target = TargetHandMovement.XY;
        _swipe = CodeAnimation.Animate(
            Hand.Node, SwipeTime, CurveType.IN_OUT_SINE, x: target.X, y: target.Y, localPos: false, onComplete: RestartAnim);
    }

    private IEnumerator<Wait> ResumeCountdown() => Routines.Do(ShortestStop, () => _canBeSkipped = true);
}
