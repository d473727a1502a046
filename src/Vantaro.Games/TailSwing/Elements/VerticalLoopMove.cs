/*
 * Runs one endless animation along a single axis, from Begin until the node is destroyed.
 */
namespace Vantaro.Games.TailSwing.Elements;

/// <summary>Moves its node away by <paramref name="increment"/> and back every <paramref name="time"/> seconds.</summary>
public sealed class VerticalLoopMove(VerticalLoopMove.Action action, float increment, float time) : Component
{
    private Routine? _motion;

    public enum Action
    {
        VERTICAL,
        HORIZONTAL,
    }

    /// <summary>
    /// The resting place is read here, so the node must be placed before. From Y = -1, an increment
    /// of 2 leads to 1 and back.
    /// </summary>
    protected override void Begin() => _motion = action == Action.VERTICAL
        ? CodeAnimation.Animate(Node, time, CurveType.SOFT_LOOP, y: Node.LocalY + increment, loop: true)
        : CodeAnimation.Animate(Node, time, CurveType.SOFT_LOOP, x: Node.LocalX + increment, loop: true);

    /// <summary>
    /// The loop has no end of its own and would go on moving a destroyed node.
    /// </summary>
    protected override void OnDestroyed() => CodeAnimation.Stop(_motion);
}
