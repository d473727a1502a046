/*
 * Steps the 3D world and casts rays over static lists of bodies and colliders. In a step the
 * bodies move first, the colliders are measured where that left them, and the box solver then
 * pushes dynamic bodies out of solids. Overlaps are sought with the corrected bounds, and the
 * touch log shared with the solver is dispatched at the end.
 */
namespace Vantaro.Engine.Physics3D;

/// <summary>The 3D world: upright boxes and spheres, which is all that a runner on a track and thrown fruit need.</summary>
public static class World3D
{
    private static readonly TouchLog Touches = new();
    private static readonly OverlapFinder Overlaps = new();
    private static readonly BoxSolver Solver = new(Touches);

    public static Vector3 Gravity => PhysicsSettings.Current.Gravity;

    internal static List<Body3D> Bodies { get; } = [];

    internal static List<Collider3D> Colliders { get; } = [];

    /// <summary>The first collider along a ray, solid or trigger, where its node is at this moment.</summary>
    public static Hit3D? Raycast(Vector3 origin, Vector3 direction, float distance, LayerMask? layers = null)
    {
        Hit3D? nearest = null;
        var way = direction.Normalized * distance;
        foreach (var collider in Colliders)
        {
            // Without a layer mask the left side is null, which is not false, so every layer
            // passes.
            if (layers?.Contains(collider.Node.Layer) != false && collider.Cast(origin, way) is { } fraction
                && fraction * distance < (nearest?.Distance ?? float.MaxValue))
            {
                nearest = new Hit3D(collider, origin + way * fraction, fraction * distance);
            }
        }

        return nearest;
    }

    internal static void Step(float seconds)
    {
        foreach (var body in Bodies)
        {
            body.Advance(seconds);
        }

        foreach (var collider in Colliders)
        {
            collider.Refresh<Body3D>();
            collider.Measure();
        }

        Solver.Solve(Colliders, seconds);
        foreach (var collider in Colliders)
        {
            // The solver measures only the collider it is working on, so others on a body it
            // pushed would still have bounds from before the push.
            if (collider.Owner is { IsDynamic: true })
            {
                collider.Measure();
            }
        }

        Overlaps.Find(Colliders, Touches);
        foreach (var collider in Colliders)
        {
            // This makes the current bounds the last ones, which turns the travel to zero, so it
            // must wait until the solver and the overlap search have used it.
            collider.EndStep();
        }

        Touches.Dispatch();
    }

    internal static void Show(float blend)
    {
        foreach (var body in Bodies)
        {
            body.FollowNode();
            body.Show(blend);
        }
    }
}
