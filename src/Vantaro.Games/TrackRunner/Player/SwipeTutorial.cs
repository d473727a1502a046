/*
 * Runs the swipe lesson as one routine: it spawns a hand, loops a swipe, and moves on when
 * PlayerMoves reports the matching move. Restart begins again from the first swipe, Stop clears
 * the hand away but leaves the lesson wanted, and Finish also clears HandEnabled. The hand field
 * doubles as the sign that the lesson is showing.
 */
using Vantaro.Core.Widgets.Pointing;

namespace Vantaro.Games.TrackRunner.Player;

/// <summary>The hand that shows the three swipes, each until the child has made it.</summary>
public sealed class SwipeTutorial(PlayerMoves moves, Node player) : Component
{
    private const float SwipeTime = 0.5f, Pause = 0.5f;
    private const float HandScale = 1.5f;

    private static readonly Vector2 Low = new(0, 1), High = new(0, 4);

    private Hand? _handObject;
    private HandInvoker? _handInvoker;
    private Routine? _handTutorialRoutine;

    /// <summary>The lesson is still wanted in this play.</summary>
    public bool HandEnabled { get; set; }

    public bool IsShowing => _handObject is not null;

    public void Restart()
    {
        Stop();
        _handTutorialRoutine = StartRoutine(HandTutorial());
    }

    public void Stop()
    {
        _handTutorialRoutine?.Stop();
        _handInvoker?.ClearQueue();
        _handObject?.Node.Destroy();
        _handObject = null;
    }

    /// <summary>Stops for good.</summary>
    public void Finish()
    {
        HandEnabled = false;
        Stop();
    }

    private IEnumerator<Wait> HandTutorial()
    {
        var hand = _handObject = Stage.Spawn(Main.Instance.HandTemplate(), player.XY.WithZ(0), Node);
        hand.Node.Scale = HandScale;

        ShowSwipe(hand, player.XY, new Vector2(Course.LaneX(Rand.Pick([0, Course.Lanes - 1])), player.Y));
        // IsHeld makes IsPlayerMoving true, so without this wait the next line would pass before
        // the child had done anything.
        yield return Wait.While(() => moves.IsHeld);
        yield return Wait.Until(() => moves.IsPlayerMoving);

        ShowSwipe(hand, Low, High);
        yield return Wait.Until(() => moves.IsPlayerJumping);

        ShowSwipe(hand, High, Low);
        // A swipe down in mid-air is a slam and does not count; the lesson waits for a roll on the
        // ground.
        yield return Wait.Until(() => moves.IsPlayerRolling);
        Finish();
    }

    private void ShowSwipe(Hand hand, Vector2 from, Vector2 to)
    {
        // The last swipe loops without end, so its queue and its routine must both go before the
        // next begins.
        _handInvoker?.ClearQueue();
        hand.StopAllRoutines();
        _handInvoker = new HandInvoker(hand);
        _handInvoker.AddCommand(new CommandTeleport(from));
        _handInvoker.AddCommand(new CommandTravel(to, SwipeTime, Hand.HandAnimation.HoldAndRelease));
        hand.StartRoutine(_handInvoker.ExecuteLoop(Pause));
    }
}
