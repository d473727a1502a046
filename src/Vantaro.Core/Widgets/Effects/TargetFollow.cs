/*
 * Sets its node to the target's position plus the offset in one chosen update phase. The three
 * handlers all call FollowIn, which ignores the phases not chosen; once the target is destroyed,
 * the node is no longer moved.
 */
namespace Vantaro.Core.Widgets.Effects;

/// <summary>Keeps a node at an offset from another.</summary>
public sealed class TargetFollow(Node followTarget, TargetFollow.UpdateMode updateMode, Vector3 offset = default) : Component
{
    public enum UpdateMode
    {
        Tick,
        PhysicsTick,
        LateTick,
    }

    protected override void Tick() => FollowIn(UpdateMode.Tick);

    protected override void FixedTick() => FollowIn(UpdateMode.PhysicsTick);

    protected override void LateTick() => FollowIn(UpdateMode.LateTick);

    private void FollowIn(UpdateMode mode)
    {
        if (mode == updateMode && followTarget.IsAlive())
        {
            Node.Position = followTarget.Position + offset;
        }
    }
}
