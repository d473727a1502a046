/*
 * Turns its properties into one CodeAnimation.Animate call on the component's own node. Begin or
 * OnActivated, depending on StartOnEnable, leads to Play, which saves the node's pose, works out
 * the targets and hands them to Launch. The settings are read at that moment, so later changes
 * wait for the next Play. The handle from Launch lets Stop end the tween, and the saved pose lets
 * a new activation start where the last one did.
 */
namespace Vantaro.Core.Tweens;

public enum AnimationType
{
    Move,
    Scale,
    Rotate,
}

/// <summary>Plays one preset tween on its own node: when it begins, each time that it is activated, or on demand.</summary>
public sealed class CodeAnimator : Component
{
    /// <summary>The <see cref="Iterations"/> of a tween that never ends.</summary>
    public const int Endless = -1;

    private Routine? _tween;
    /// <summary>
    /// World position and rotation but local scale, as they were before the latest Play; null until
    /// the first one, when there is nothing to restore.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale)? _savedPose;

    public AnimationType AnimationType { get; set; }
    public bool AutoPlay { get; set; } = true;
    public bool StartOnEnable { get; set; }
    public float Duration { get; set; } = 0.75f;
    public float Delay { get; set; }
    public CurveType CurveType { get; set; }
    public int Iterations { get; set; }
    public LoopType LoopType { get; set; }

    /// <summary>The targets are offsets from the values that the node has when the tween is played.</summary>
    public bool IsRelative { get; set; }

    public bool IsLocal { get; set; }

    /// <summary>False plays from the targets back to the node's present values.</summary>
    public bool To { get; set; } = true;

    public bool UseX { get; set; } = true;
    public bool UseY { get; set; } = true;
    public bool UseZ { get; set; }
    public float XTarget { get; set; }
    public float YTarget { get; set; }
    public float ZTarget { get; set; }
    /// <summary>
    /// With a ToTransform, its world position or local scale replaces the numeric targets of the
    /// used axes once the delay has passed. A rotation keeps ZTarget.
    /// </summary>
    public bool UseTransform { get; set; }
    public Node? ToTransform { get; set; }
    public Action? OnStart { get; set; }
    public Action? OnIteration { get; set; }
    public Action? OnComplete { get; set; }

    public void Play()
    {
        _savedPose = (Node.Position, Node.Rotation, Node.LocalScale);
        var present = ReadValues();
        var targets = new Vector3(XTarget, YTarget, ZTarget) + (IsRelative ? present : Vector3.Zero);
        // With x at 5, XTarget 2 and IsRelative, the target is 7: the node jumps to 7 at once,
        // before any delay, and the tween brings it back to 5.
        if (!To)
        {
            WriteValues(OnUsedAxes(targets, otherwise: present));
            targets = OnUsedAxes(present, otherwise: targets);
        }

        Launch(targets);
    }

    public void Stop() => CodeAnimation.Stop(_tween);

    public void SetMove() => AnimationType = AnimationType.Move;

    protected override void OnActivated()
    {
        if (!StartOnEnable)
        {
            return;
        }

        // The last activation's tween would otherwise fight the new one.
        Stop();
        // Without this, relative targets would add up: a move by 2 from 5 ends at 7, and the next
        // activation would head for 9.
        if (_savedPose is { } pose)
        {
            (Node.Position, Node.Rotation, Node.LocalScale) = pose;
        }

        Play();
    }

    protected override void Begin()
    {
        // StartOnEnable leaves the start to OnActivated, so that the tween isn't launched twice.
        if (AutoPlay && !StartOnEnable)
        {
            Play();
        }
    }

    private void Launch(Vector3 targets)
    {
        var used = new AxisTargets(UseX ? targets.X : null, UseY ? targets.Y : null, UseZ ? targets.Z : null);
        var move = AnimationType == AnimationType.Move ? used : default;
        var scale = AnimationType == AnimationType.Scale ? used : default;
        // Iterations of 0, the default, still plays once, since Animate raises it to 1; Endless
        // sets loop instead.
        _tween = CodeAnimation.Animate(
            Node, Duration, CurveType, Delay, scale.X, scale.Y, scale.Z, move.X, move.Y, move.Z,
            rotation: AnimationType == AnimationType.Rotate ? targets.Z : null,
            iterations: Iterations, loop: Iterations == Endless, loopType: LoopType, localPos: IsLocal,
            onBeforeIteration: OnStart, onAfterIteration: OnIteration, onComplete: OnComplete,
            curves: AnimationCurveHelper.GetCurves(), transformTarget: UseTransform ? ToTransform : null);
    }

    private Vector3 OnUsedAxes(Vector3 values, Vector3 otherwise) =>
        new(UseX ? values.X : otherwise.X, UseY ? values.Y : otherwise.Y, UseZ ? values.Z : otherwise.Z);

    private Vector3 ReadValues() => AnimationType switch
    {
        AnimationType.Move => IsLocal ? Node.LocalPosition : Node.Position,
        AnimationType.Scale => Node.LocalScale,
        _ => IsLocal ? Node.LocalEuler : Node.Rotation.Euler,
    };

    /// <summary>
    /// Must use the same space as ReadValues, because Play passes the present values back in for
    /// the unused axes.
    /// </summary>
    private void WriteValues(Vector3 values)
    {
        switch (AnimationType)
        {
            case AnimationType.Move when IsLocal:
                Node.LocalPosition = values;
                break;
            case AnimationType.Move:
                Node.Position = values;
                break;
            case AnimationType.Scale:
                Node.LocalScale = values;
                break;
            case AnimationType.Rotate when IsLocal:
                Node.LocalEuler = values;
                break;
            default:
                Node.Rotation = Quaternion.FromEuler(values);
                break;
        }
    }
}
