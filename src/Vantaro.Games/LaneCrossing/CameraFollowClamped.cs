using Vantaro.Games.LaneCrossing.Hopper;

namespace Vantaro.Games.LaneCrossing;

/// <summary>Keeps the camera's rig on the player, above a floor that rises with him so that he cannot go far back.</summary>
public sealed class CameraFollowClamped(Node follow, Camera camera) : Component
{
    public const float FirstFloor = 1;
    public const float UsualVelocity = 3;

    /// <summary>How far below the rig the slanted view's lowest corner can get: on the tallest screen, after hopping back.</summary>
    private const float ViewReach = 6.5f;

    private const float SmoothTime = 0.17f;
    private const float XClamp = 1.5f;
    private const float FloorStep = 0.5f;
    private const float CaughtUp = 1;

    /// <summary>Units a second at which the camera returns from wherever a shake has left it.</summary>
    private const float SettleSpeed = 1;

    /// <summary>The camera's place on the rig: up the screen from the player, to show more of what is ahead.</summary>
    private static readonly Vector2 Seat = new Vector2(0, 1.9f).Rotated(Slant.Degrees);

    private Vector2 _refVelocity;

    public float MaxVelocity { get; set; } = 2 * UsualVelocity;

    /// <summary>The floor: the lowest height that the rig goes to.</summary>
    public float MinY { get; private set; } = FirstFloor;

    public bool BlockMovement { get; set; }

    /// <summary>Nothing below this world y can be seen any more.</summary>
    public float LowestInView => Node.Y - ViewReach;

    public void IncrementMinY(bool increment)
    {
        if (increment && Vector2.Distance(Node.XY, follow.XY) < CaughtUp)
        {
            MinY += FloorStep;
        }

        if (increment && Node.Y - MinY > CaughtUp)
        {
            MinY = Node.Y - FloorStep;
        }
    }

    public void ForceClampY(float yVal) => MinY = Maths.Round(yVal - FloorStep);

    protected override void OnCreated() => (camera.Node.LocalXY, camera.Node.LocalAngle) = (Seat, Slant.Degrees);

    protected override void OnActivated() => PlayerMovement.OnVerticalMove += IncrementMinY;

    protected override void OnDeactivated() => PlayerMovement.OnVerticalMove -= IncrementMinY;

    protected override void LateTick()
    {
        if (!BlockMovement)
        {
            var target = new Vector2(Math.Clamp(follow.X, -XClamp, XClamp), MathF.Max(follow.Y, MinY));
            Node.XY = Maths.SmoothDamp(Node.XY, target, ref _refVelocity, SmoothTime, MaxVelocity);
            camera.Node.LocalXY = Maths.MoveTowards(camera.Node.LocalXY, Seat, SettleSpeed * Time.Delta);
        }
    }
}
