/*
 * Runs the motion of a MotionPlan on the nodes under rotateParent. StartRotation stops what is
 * running, puts the nodes back in their rest poses, then chooses animations by kind, with targets
 * worked out from those poses. Loop starts an endless animation on one node; stepped turns
 * alternate between Step and IncrementalRotation, and stairs set off part by part in
 * StairsRoutine. An animation takes LoopTime as it starts, so ChangeLoopTime has to restart the
 * motion.
 */
namespace Vantaro.Games.ShapeFlyer.Shapes;

/// <summary>A group of parts that turn, slide, swell or swing, as its kind says.</summary>
/// <param name="rotateParent">The node whose children are the parts.</param>
public sealed class OtherShape(MotionPlan motion, Node rotateParent) : BaseClassShape
{
    private readonly List<Routine> _animationRoutines = [];

    /// <summary>
    /// Includes rotateParent itself, since the turning kinds move that node and not the parts.
    /// </summary>
    private readonly (Node Node, Vector3 Position, Quaternion Rotation, Vector3 Scale)[] _restPoses =
        [.. rotateParent.Children.Append(rotateParent).Select(node => (node, node.LocalPosition, node.LocalRotation, node.LocalScale))];

    private Routine? _animationRoutine;
    private Routine? _incrementalRoutine;

    public MotionPlan Motion => motion;

    private IReadOnlyList<Node> Parts => rotateParent.Children;

    private float Amount => MathF.Abs(motion.ValueToAnimate);

    public OtherShapeType GetShapeType() => motion.ShapeType;

    /// <summary>Degrees anticlockwise.</summary>
    public float GetRotation() => motion.Rotation == Rotation.ClockWise ? -Amount : Amount;

    public override void StartRotation()
    {
        StopAnimations();
        RestartTransforms();
        // Sorted after the reset, so top and bottom are those of the rest pose even when a restart
        // interrupts a swap. Taking both ends needs at least one part, whatever the kind.
        var byHeight = Parts.OrderBy(part => part.LocalY).ToList();
        var (top, bottom) = (byHeight[^1], byHeight[0]);
        var incremental = motion.LoopType == LoopType.Incremental;
        switch (motion.ShapeType)
        {
            case OtherShapeType.ROTATION_L or OtherShapeType.ROTATION_I or OtherShapeType.ROTATION_CIRCLES when incremental:
                Step(GetRotation(), motion.CurveType);
                break;
            case OtherShapeType.ROTATION_L or OtherShapeType.ROTATION_I or OtherShapeType.ROTATION_CIRCLES:
                Loop(rotateParent, motion.LoopType, rotation: GetRotation());
                break;
            case OtherShapeType.DOUBLE_LINE:
                Loop(top, LoopType.Yoyo, y: top.LocalY + Amount);
                Loop(bottom, LoopType.Yoyo, y: bottom.LocalY - Amount);
                break;
            case OtherShapeType.DOUBLE_LINE_SPACE:
                // Kept before either loop starts, so that the two trade rest heights: from 1 and
                // -1, the top goes to -1 and the bottom to 1.
                var topY = top.LocalY;
                Loop(top, LoopType.Yoyo, y: bottom.LocalY);
                Loop(bottom, LoopType.Yoyo, y: topY);
                break;
            // Only the first part in plan order moves, mirrored about the pivot: from 1.5 to -1.5.
            // With Incremental no case matches, and the shape stands still.
            case OtherShapeType.HORIZONTAL_LINE when !incremental:
                Loop(Parts[0], motion.LoopType, y: -Parts[0].LocalY);
                break;
            case OtherShapeType.SIZABLE_CIRCLES when !incremental:
                byHeight.ForEach(part => Loop(part, motion.LoopType, scale: motion.ValueToAnimate));
                break;
            case OtherShapeType.DOOR:
                // The two turn opposite ways: for 90 and ClockWise, GetRotation is -90, so the top
                // goes to 90 and the bottom to -90.
                Loop(top, LoopType.Yoyo, rotation: -GetRotation());
                Loop(bottom, LoopType.Yoyo, rotation: GetRotation());
                break;
            case OtherShapeType.STAIRS:
                _incrementalRoutine = StartRoutine(StairsRoutine());
                break;
        }
    }

    public void StopAnimations()
    {
        CodeAnimation.Stop(_animationRoutine);
        // A routine left waiting would start another turn or stair after the reset.
        _incrementalRoutine?.Stop();
        _animationRoutines.ForEach(CodeAnimation.Stop);
        _animationRoutines.Clear();
    }

    public void RestartTransforms()
    {
        foreach (var (node, position, rotation, scale) in _restPoses)
        {
            (node.LocalPosition, node.LocalRotation, node.LocalScale) = (position, rotation, scale);
        }
    }

    private void Loop(Node node, LoopType loopType, float? y = null, float? rotation = null, float? scale = null) =>
        _animationRoutines.Add(CodeAnimation.Animate(
            node, LoopTime, motion.CurveType, motion.Delay, y: y, rotation: rotation, scale: scale,
            delayPersistent: true, loop: true, loopType: loopType));

    private void Step(float toAngle, CurveType curve) => _animationRoutine = CodeAnimation.Animate(
        rotateParent, LoopTime, curve, rotation: toAngle, onComplete: () => _incrementalRoutine = StartRoutine(IncrementalRotation()));

    private IEnumerator<Wait> IncrementalRotation()
    {
        yield return Wait.Seconds(motion.Delay);
        // The target builds on the angle reached: steps of 90 aim for 90, then 180.
        Step(rotateParent.Angle + GetRotation(), CurveType.LINEAR);
    }

    private IEnumerator<Wait> StairsRoutine()
    {
        foreach (var part in Parts)
        {
            // A part jumps to its starting height only when its turn comes. With a Delay of 0.5,
            // three parts start at 0, 0.5 and 1 second, and their equal LoopTime keeps that
            // spacing.
            part.LocalY = Amount;
            _animationRoutines.Add(CodeAnimation.Animate(part, LoopTime, motion.CurveType, y: -Amount, loop: true));
            yield return Wait.Seconds(motion.Delay);
        }
    }
}
