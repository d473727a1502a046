namespace Vantaro.Games.Draw.Lines;

/// <summary>One drawn line, solid from both sides. Its node is at the origin, so its points are the world's.</summary>
public sealed class Line(DrawingManager drawingController) : Component
{
    private const float ShortestSegment = 0.01f;

    /// <summary>A cast that starts on an obstacle hits it whichever way it goes, so a cut stops this far short.</summary>
    private const float Clearance = 0.02f;

    private const float OutOfSightViewportX = -0.1f;

    private readonly List<Vector2> _points = [];
    private float _rightmostX = float.NegativeInfinity;

    /// <summary>What each new segment is cast against.</summary>
    public required LayerMask LinecastMask { get; init; }

    public required Body2D Body { get; init; }

    public required ChainCollider2D Collider { get; init; }

    /// <summary>The stroke and its shine.</summary>
    public required LineRenderer[] Renderers { get; init; }

    public int PointsCount => _points.Count;

    public Vector2 LastPosition => _points[^1];

    public float SetMass(float mass) => Body.Mass = mass;

    /// <summary>Extends the line towards the pointer, as far as an obstacle. The fuel pays for the whole way.</summary>
    public void UpdateLine(Vector2 pointer)
    {
        if (PointsCount == 0)
        {
            SetPoint(pointer);
            return;
        }

        var distance = Vector2.Distance(LastPosition, pointer);
        if (distance > ShortestSegment)
        {
            ExtendTowards(pointer);
            drawingController.UseLineFuel(distance);
        }
    }

    public void SetPoint(Vector2 point)
    {
        if (!drawingController.KeepDrawing())
        {
            Log.Info("Is not possible to draw more line");
            return;
        }

        _points.Add(point);
        _rightmostX = MathF.Max(_rightmostX, point.X);
        Collider.AddPoint(point);
        foreach (var renderer in Renderers)
        {
            renderer.Points.Add(point.WithZ(0));
        }
    }

    /// <summary>Whether all of it lies far behind the view.</summary>
    public bool CheckLineRemoval() => PointsCount == 0 || Course.IsFarBehind(_rightmostX);

    /// <summary>A finger that is never lifted draws one endless line, whose every point would make the next one dearer.</summary>
    public void DropStartLeftBehind()
    {
        if (PointsCount < 2 || !Course.IsFarBehind(_points[0].X))
        {
            return;
        }

        var inSight = _points.FindIndex(static point => Course.ViewportOf(point).X > OutOfSightViewportX);
        var dropped = (inSight < 0 ? PointsCount : inSight) - 1;
        if (dropped == 0)
        {
            return;
        }

        _points.RemoveRange(0, dropped);
        Collider.SetPoints([.. _points]);
        foreach (var renderer in Renderers)
        {
            renderer.Points.RemoveRange(0, dropped);
        }
    }

    private void ExtendTowards(Vector2 pointer)
    {
        var end = pointer;
        if (World2D.Linecast(LastPosition, pointer, LinecastMask) is { } hit)
        {
            if (hit.Collider.Tag == Tags.Obstacle)
            {
                end = hit.Distance > 0 ? hit.Point + hit.Normal * Clearance : LastPosition;
            }
            else
            {
                Log.Info($"{hit.Collider.Node.Name} {hit.Collider.Tag}");
            }
        }

        if (end != LastPosition)
        {
            SetPoint(end);
        }
    }
}
