/*
 * Keeps a character moving about its garage and lets it react to a touch. Activation starts a loop
 * that pauses, then either plays an idle clip or walks to another point, and waits for as many
 * seconds as the chosen helper returns. A touch stops that loop, plays a clip of its own and
 * starts the loop again, while _touched turns further touches away. Hiding the character stops the
 * loop too.
 */
namespace Vantaro.Core.Scenes.MissionControl.Hangars;

/// <summary>The character at home in an open garage, who strolls, fidgets and likes to be tickled.</summary>
public sealed class GarageCharacter : Component, IPointerListener
{
    private const string Idle = "idle";
    private const float WalkSpeed = 1.3f;
    private const int ShortestPause = 1;
    private const int LongestPause = 4;
    /// <summary>
    /// Added to the clip's length: after a clip of 2.5 seconds the character is left alone for 3.5,
    /// and with no clips to pick from, for 1.
    /// </summary>
    private const float RestAfterClip = 1;

    private Routine? _actionRoutine;
    private Routine? _walkRoutine;
    private bool _touched;

    public required Skeleton Skeleton { get; init; }

    public required HitArea Collider { get; init; }

    /// <summary>In the coordinates of the node's parent.</summary>
    public required IReadOnlyList<Vector2> WalkingPoints { get; init; }

    public IReadOnlyList<SerializedAnimation> IdleAnimations { get; init; } = [];

    public IReadOnlyList<SerializedAnimation> TouchAnimations { get; init; } = [];

    public required IReadOnlyList<AudioClip> TouchSounds { get; init; }

    /// <summary>Takes up the idle-and-walk loop from where the character stands.</summary>
    public void Stroll()
    {
        StopActionRoutines();
        _actionRoutine = StartRoutine(StartAction());
    }

    public void StopActionRoutines()
    {
        _actionRoutine?.Stop();
        // The walk is an animation apart from the action routine; if only that routine were
        // stopped, the character would go on sliding to its target.
        CodeAnimation.Stop(_walkRoutine);
        _actionRoutine = _walkRoutine = null;
    }

    public void OnClicked()
    {
        if (_touched || ScrollableScenario.Instance?.IsDragging() == true)
        {
            return;
        }

        _touched = true;
        StopActionRoutines();
        StartRoutine(StartTouchAction());
    }

    protected override void OnCreated()
    {
        SerializedAnimation.Resolve(Skeleton, [.. IdleAnimations, .. TouchAnimations]);
        // Starting exactly on a walking point lets StartAction recognise that point by its X.
        Node.LocalXY = Rand.Pick(WalkingPoints);
    }

    // Each time, since being hidden for a mission ends the routines.
    protected override void OnActivated()
    {
        // Hiding the character during a touch ends that routine before it can clear the flag, and
        // touches would then stay blocked.
        _touched = false;
        Skeleton.Play(Idle, loop: true);
        Stroll();
    }

    protected override void OnDeactivated() => StopActionRoutines();

    private IEnumerator<Wait> StartAction()
    {
        while (true)
        {
            yield return Wait.Seconds(Rand.Range(ShortestPause, LongestPause + 1));
            var point = Rand.Pick(WalkingPoints);
            // Picking the point it stands on would be a walk of no length, so it plays a clip
            // instead. Otherwise the odds are about even: from one of four points, it walks
            // roughly three times in eight.
            var stands = point.X == Node.LocalX || Rand.Range(1, 100) < 50;
            yield return Wait.Seconds(stands ? PlayOneOf(IdleAnimations) : WalkTo(point));
        }
    }

    private IEnumerator<Wait> StartTouchAction()
    {
        ManagerSound.PlaySound(Rand.Pick(TouchSounds), randomize: true);
        yield return Wait.Seconds(PlayOneOf(TouchAnimations));
        _touched = false;
        Stroll();
    }

    /// <returns>The seconds to leave the character to it.</returns>
    private float PlayOneOf(IReadOnlyList<SerializedAnimation> clips) =>
        RestAfterClip + (clips.Count > 0 ? Skeleton.PlayThenLoop(Rand.Pick(clips), Idle).Length : 0);

    /// <returns>The seconds that the walk takes.</returns>
    private float WalkTo(Vector2 point)
    {
        // Keeps the pace the same over any distance: from (-0.95, -2.1) to (0.4, -2.16) is about
        // 1.35 units, so 1.04 seconds.
        var time = Vector2.Distance(Node.LocalXY, point) / WalkSpeed;
        Skeleton.Play("walk", loop: true);
        // Mirrors the figure when the target lies to the left.
        Node.LocalScale = new Vector3(Node.LocalX > point.X ? -1 : 1, 1, 1);
        _walkRoutine = CodeAnimation.Animate(
            Node, time, CurveType.LINEAR, x: point.X, y: point.Y, onComplete: () => Skeleton.Play(Idle, loop: true));
        return time;
    }
}
