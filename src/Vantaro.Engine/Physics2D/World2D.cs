/*
 * Runs the 2D physics step and answers ray and overlap queries over one static set of bodies,
 * colliders and joints. A step prepares all three, launches the bodies, runs the solver, lands the
 * bodies, then looks for overlaps and dispatches the touches. Solver and overlap finder are handed
 * the same touch log, so the dispatch has to come last. Queries test the colliders' outlines and
 * never ask the solver's world.
 */
namespace Vantaro.Engine.Physics2D;

/// <summary>The 2D world. Queries see solids and triggers alike, where their nodes are at that moment.</summary>
public static class World2D
{
    private static readonly TouchLog Touches = new();
    private static readonly OverlapFinder Overlaps = new();
    /// <summary>
    /// Shared by the area queries: each clears it before filling it, so two of them must not run at
    /// the same time.
    /// </summary>
    private static readonly Outline Probe = new();

    public static Vector2 Gravity => PhysicsSettings.Current.Gravity.XY;

    /// <summary>
    /// Static initialisers run in textual order, so this has to stay below the touch log that it
    /// takes.
    /// </summary>
    internal static Solver Solver { get; } = new(Touches);

    internal static List<Body2D> Bodies { get; } = [];

    internal static List<Collider2D> Colliders { get; } = [];

    internal static List<Joint2D> Joints { get; } = [];

    public static Hit2D? Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask? layers = null) =>
        Linecast(origin, origin + direction.Normalized * distance, layers);

    /// <summary>The first collider on the way from one point to another.</summary>
    public static Hit2D? Linecast(Vector2 from, Vector2 to, LayerMask? layers = null)
    {
        Hit2D? nearest = null;
        var length = Vector2.Distance(from, to);
        foreach (var collider in Colliders)
        {
            // A miss is null and fails the pattern. Fractions are scaled to distances: 0.25 of a
            // segment 8 long is 2. On a tie the strict comparison keeps the collider that comes
            // earlier in the list.
            if (collider.IsOn(layers) && collider.Outline.Cast(from, to) is var (fraction, normal)
                && fraction * length < (nearest?.Distance ?? float.MaxValue))
            {
                nearest = new Hit2D(collider, Vector2.Lerp(from, to, fraction), normal, fraction * length);
            }
        }

        return nearest;
    }

    /// <summary>A collider at a point. With <paramref name="all"/>, every one of them is also added to that list.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, LayerMask? layers = null, List<Collider2D>? all = null) =>
        OverlapCircle(point, 0, layers, all);

    public static Collider2D? OverlapCircle(Vector2 center, float radius, LayerMask? layers = null, List<Collider2D>? all = null)
    {
        Probe.Clear();
        // A circle is a single point with a radius, which is why a radius of 0 serves as the point
        // query.
        Probe.Add([center], Matrix3x2.Identity, radius);
        return OverlapProbe(layers, all);
    }

    public static Collider2D? OverlapArea(Rect area, LayerMask? layers = null, List<Collider2D>? all = null)
    {
        Probe.Clear();
        Probe.AddBox(area, Matrix3x2.Identity);
        return OverlapProbe(layers, all);
    }

    internal static void Step(float seconds)
    {
        foreach (var body in Bodies)
        {
            body.Prepare();
        }

        foreach (var collider in Colliders)
        {
            collider.Refresh<Body2D>();
            collider.Solid.Prepare();
        }

        foreach (var joint in Joints)
        {
            joint.Prepare();
        }

        foreach (var body in Bodies)
        {
            body.Launch(seconds);
        }

        // Contacts are judged in a callback during this call, which logs the accepted ones as
        // touches.
        Solver.Step(seconds);
        foreach (var body in Bodies)
        {
            body.Land();
        }

        // The solver's world holds only solids, so overlaps are sought separately, once the bodies
        // have landed.
        Overlaps.Find(Colliders, Touches);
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

    private static Collider2D? OverlapProbe(LayerMask? layers, List<Collider2D>? all)
    {
        Collider2D? first = null;
        foreach (var collider in Colliders)
        {
            if (collider.IsOn(layers) && collider.Outline.Overlaps(Probe))
            {
                // The first match in list order is the result, but the loop runs on to collect the
                // rest. The caller's list is added to and not cleared.
                first ??= collider;
                all?.Add(collider);
            }
        }

        return first;
    }
}
