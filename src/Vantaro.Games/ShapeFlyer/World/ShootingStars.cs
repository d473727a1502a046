/*
 * Runs one routine for as long as the component is enabled: wait, pick a path, put the star at its
 * start and animate it to the end.
 */
namespace Vantaro.Games.ShapeFlyer.World;

/// <summary>Sends a star across the sky now and then, along one of some ways.</summary>
/// <param name="star">Inactive, on the node that moves.</param>
public sealed class ShootingStars(TrailRenderer star, Camera camera, ShootingStars.ViewportPositions[] positions) : Component
{
    private const int ShortestWait = 5, LongestWait = 11;
    private const float FlightTime = 3;
    /// <summary>
    /// Half a second longer than the flight, so each flight is over before the next wait begins.
    /// </summary>
    private const float RestTime = 3.5f;

    protected override void Begin() => StartRoutine(Shoot());

    private IEnumerator<Wait> Shoot()
    {
        while (Enabled)
        {
            yield return Wait.Seconds(Rand.Range(ShortestWait, LongestWait + 1));
            var way = Rand.Pick(positions);
            var end = camera.ViewportToWorld(way.End);
            star.Node.XY = camera.ViewportToWorld(way.Init).XY;
            // Cleared after the jump, or the trail could join the last flight's end to the new
            // start.
            star.Clear();
            star.Node.Active = true;
            CodeAnimation.Animate(star.Node, FlightTime, CurveType.LINEAR, x: end.X, y: end.Y, localPos: false);
            yield return Wait.Seconds(RestTime);
        }
    }

    public readonly record struct ViewportPositions(Vector2 Init, Vector2 End);
}
