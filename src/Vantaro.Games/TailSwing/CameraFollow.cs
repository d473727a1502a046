/*
 * Eases the node towards the followed one in LateTick, after the frame's ordinary ticks have moved
 * things.
 */
namespace Vantaro.Games.TailSwing;

/// <summary>Draws its camera smoothly after a node.</summary>
public sealed class CameraFollow(Node follow) : Component
{
    public const float UsualSmooth = 7;
    public const float UsualVelocity = 10;

    private Vector3 _refVelocity;

    public Vector3 OffSet { get; init; }

    public bool FixY { get; init; } = true;

    public float MaxVelocity { get; set; } = UsualVelocity;

    /// <summary>The smoothing time, in frames.</summary>
    public float BaseSmooth { get; set; } = UsualSmooth;

    public bool BlockMovement { get; set; }

    public Camera Cam => Node.Require<Camera>();

    protected override void LateTick()
    {
        // With no time passed, the smoothing time below would be zero.
        if (!BlockMovement && Time.Delta > 0)
        {
            var target = new Vector3(follow.X, FixY ? Node.Y : follow.Y, Node.Z) + OffSet;
            // Turns frames into seconds: 7 frames at 60 a second is about 0.117 s. _refVelocity
            // carries the speed from one frame to the next.
            Node.Position = Maths.SmoothDamp(Node.Position, target, ref _refVelocity, BaseSmooth * Time.Delta, MaxVelocity);
        }
    }
}
