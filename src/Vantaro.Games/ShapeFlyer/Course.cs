namespace Vantaro.Games.ShapeFlyer;

/// <summary>The measures of the line that Zorrin flies along, which is y = 0.</summary>
public static class Course
{
    public const float FlyerX = -3.4f;
    public const float FlyerRadius = 0.52f;

    /// <summary>Looks a little above the line, to keep the rings clear of the HUD.</summary>
    public const float CameraY = 0.35f;

    /// <summary>How far an obstacle may reach before its first shape and beyond its last.</summary>
    public const float ObstacleReach = 2.9f;

    private const float LeftBehindViewportX = -0.5f;
    private const float FarAheadViewportX = 1.5f;

    /// <summary>Where a node is across the main camera's view, from 0 to 1.</summary>
    public static float ViewportX(Node node) => Controller.Instance.Set.Camera.WorldToViewport(node.Position).X;

    public static bool IsLeftBehind(Node node) => ViewportX(node) <= LeftBehindViewportX;

    /// <summary>Half a screen or more outside the view, on either side.</summary>
    public static bool IsFarAway(Node node) => ViewportX(node) is <= LeftBehindViewportX or >= FarAheadViewportX;
}
