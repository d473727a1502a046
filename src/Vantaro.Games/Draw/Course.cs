namespace Vantaro.Games.Draw;

/// <summary>The measures, tags and collision layers of the course. It stands still, and the camera moves along it.</summary>
public static class Course
{
    public const string GroundTag = "Ground";
    public const string LineTag = "Line";

    /// <summary>The surface of the goo that the platforms stand in.</summary>
    public const float GooY = -3.15f;

    /// <summary>A landing puts the runner this far above its platform's node.</summary>
    public const float LandingHeight = 1;

    /// <summary>From the ground to the runner's node.</summary>
    public const float RideHeight = 0.55f;

    private const float FarBehindViewportX = -0.5f;

    public static readonly Layer Obstacles = Layer.Named(nameof(Obstacles));

    /// <summary>The runner's layer while he is shielded.</summary>
    public static readonly Layer IgnoreObstacles = Layer.Named(nameof(IgnoreObstacles));

    /// <summary>Where a point is in the game camera's view, from 0 to 1 each way.</summary>
    public static Vector2 ViewportOf(Vector2 point) => DrawController.Instance.GameCamera.WorldToViewport(point.WithZ(0));

    /// <summary>The camera never turns back, so whatever lies here can go.</summary>
    public static bool IsFarBehind(float x) => ViewportOf(new Vector2(x, 0)).X < FarBehindViewportX;
}
