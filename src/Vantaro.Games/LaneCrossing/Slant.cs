namespace Vantaro.Games.LaneCrossing;

/// <summary>The map is a square grid, and only the camera is turned. Whatever should stand upright turns with it.</summary>
public static class Slant
{
    public const float Degrees = 15;

    /// <summary>Where a thing that has drifted past the viewport's x of <paramref name="exit"/> comes in again.</summary>
    /// <returns>The world x at <paramref name="entry"/> plus the overshoot, so that a row of things keeps its spacing; or none.</returns>
    public static float? Reentry(Node drifter, float exit, float entry)
    {
        var camera = Controller.Instance.CrossingCam;
        var point = camera.WorldToViewport(drifter.Position);
        return point.X > exit ? camera.ViewportToWorld(point with { X = entry + point.X - exit }).X : null;
    }
}
