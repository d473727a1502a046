/*
 * Catches Rovo by swapping him for a captive figure. The overlap shows the captive and calls
 * CraneGrab, which hides the real Rovo and keeps hold of this crane; at the revive the
 * Controller's FlyOn calls Release to undo the swap.
 */
namespace Vantaro.Games.Jetpack.Elements;

/// <summary>A claw on a cable that catches Rovo and holds him until the revive.</summary>
/// <param name="captive">Stands in for Rovo while he is held.</param>
public sealed class Crane(Skeleton skeleton, Node captive) : Component, IOverlapListener<Collider2D>
{
    private readonly SerializedAnimation _idleAnim = "idle";
    private readonly SerializedAnimation _trapAnim = "trap";

    public required AudioClip TrapSound { get; init; }

    public void OnOverlapBegin(Collider2D other)
    {
        if (other.Tag == Tags.Player && Controller.Instance.CanPlayerBeHit)
        {
            skeleton.Play(_trapAnim, loop: true);
            captive.Active = true;
            Controller.Instance.CraneGrab(this);
        }
    }

    public void Release()
    {
        skeleton.Play(_idleAnim, loop: true);
        captive.Active = false;
    }

    protected override void OnActivated() => skeleton.EventRaised += OnSkeletonEvent;

    protected override void OnDeactivated() => skeleton.EventRaised -= OnSkeletonEvent;

    protected override void Begin()
    {
        // The names are resolved before Release plays one of them. Release also sets the starting
        // state: idle, with the captive hidden.
        SerializedAnimation.Resolve(skeleton, _idleAnim, _trapAnim);
        skeleton.SetMix(_trapAnim, _idleAnim, 0);
        Release();
    }

    protected override void Tick() => Course.DestroyIfLeftBehind(Node);

    private void OnSkeletonEvent(string name)
    {
        // The sound is allowed a tenth of a screen beyond either side: a crane at 1.05 is heard,
        // one at 1.2 is not.
        if (name == "trap_sound" && Course.ViewportOf(Node).X is >= -0.1f and <= 1.1f)
        {
            ManagerSound.PlaySound(TrapSound);
        }
    }
}
