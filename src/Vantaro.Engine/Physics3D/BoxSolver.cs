namespace Vantaro.Engine.Physics3D;

/// <summary>Keeps dynamic bodies out of solids. The face that was hit follows from where the two came from, not from how deep.</summary>
internal sealed class BoxSolver(TouchLog touches)
{
    /// <summary>A body whose underside was no further than this below a top steps onto it, so seams trip nobody.</summary>
    private const float StepHeight = 0.1f;

    /// <summary>Solids this close still touch.</summary>
    private const float Skin = 1e-3f;

    /// <summary>Whatever moved further in one step was put there, and hit nothing on the way.</summary>
    private const float MaxTravel = 5;

    public void Solve(List<Collider3D> colliders, float seconds)
    {
        foreach (var own in colliders)
        {
            if (own is { IsTrigger: false, Owner: Body3D { IsDynamic: true } body })
            {
                // Floors have the last word, so that nothing overhead can press a body through one.
                Solve(own, body, colliders, seconds, landings: false);
                Solve(own, body, colliders, seconds, landings: true);
            }
        }
    }

    private static Vector3 TravelOf(Collider3D collider) => collider.Travel.Length() > MaxTravel ? Vector3.Zero : collider.Travel;

    private static bool CameFromAbove(Collider3D own, Body3D body, Collider3D other)
    {
        var underside = own.StepBounds.Min.Y + body.Origin.Y - body.Place.Y;
        return underside >= other.StepBounds.Max.Y - MathF.Max(0, TravelOf(other).Y) - StepHeight;
    }

    private static Vector3? Landing(Box own, Body3D body, Box other) =>
        body.Velocity.Y <= 0 && own.Min.Y <= other.Max.Y + Skin
        && own.Min.X < other.Max.X && own.Max.X > other.Min.X && own.Min.Z <= other.Max.Z && own.Max.Z >= other.Min.Z
            ? Vector3.UnitY
            : null;

    /// <summary>How far a box has to move along a normal to clear another.</summary>
    private static float Depth(Box own, Box other, Vector3 normal) =>
        Vector3.Dot(Vector3.Sum(normal) > 0 ? other.Max - own.Min : other.Min - own.Max, normal);

    private static Vector3 ShortestWayOut(Box own, Box other)
    {
        var best = Vector3.UnitY;
        foreach (var normal in (ReadOnlySpan<Vector3>)[-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
        {
            best = Depth(own, other, normal) < Depth(own, other, best) ? normal : best;
        }

        return best;
    }

    private void Solve(Collider3D own, Body3D body, List<Collider3D> colliders, float seconds, bool landings)
    {
        own.Measure();
        var reach = own.StepBounds.Grown(new Vector3(MaxTravel));
        foreach (var other in colliders)
        {
            if (other.IsTrigger || !reach.Overlaps(other.StepBounds) || !own.Meets(other) || CameFromAbove(own, body, other) != landings)
            {
                continue;
            }

            if ((landings ? Landing(own.StepBounds, body, other.StepBounds) : Blow(own, other)) is { } normal)
            {
                var point = Vector3.Clamp(own.StepBounds.Center, other.StepBounds.Min, other.StepBounds.Max);
                touches.Add(new Touch(own, other, point, normal, TravelOf(other) / seconds - body.Velocity));
                body.Stop(normal, Depth(own.StepBounds, other.StepBounds, normal));
                own.Measure();
            }
        }
    }

    /// <summary>The normal of a hit from the side or from below, also if the two went right through each other.</summary>
    private Vector3? Blow(Collider3D own, Collider3D other)
    {
        if (other.OneWay)
        {
            return null;
        }

        var (box, solid) = (own.StepBounds, other.StepBounds);
        var overlapping = box.Grown(new Vector3(Skin)).Overlaps(solid);
        if (overlapping && touches.Last(own, other) is { } last)
        {
            return last.Normal;
        }

        var way = TravelOf(own) - TravelOf(other);
        if (solid.Grown(box.Size / 2).Entry(box.Center - way, way) is { Axis: { } axis })
        {
            return Vector3.Zero.WithElement(axis, -MathF.Sign(way[axis]));
        }

        return overlapping ? ShortestWayOut(box, solid) : null;
    }
}
