namespace Vantaro.Games.Draw.Lines;

/// <summary>Turns the pointer's strokes into lines, and keeps the account of the fuel that they use.</summary>
public sealed class DrawingManager : Component
{
    /// <summary>The least that the pointer travels between two points.</summary>
    private const float StepDistance = 0.05f;

    private readonly List<Line> _lines = [];
    private readonly List<Collider2D> _underPointer = [];
    private Line? _activeLine;
    private Vector2 _lastPointPosition;
    private bool _drawBlocked;

    public required AntiDrawZone AntiDrawZone { get; init; }

    public required Func<DrawingManager, Line> LineTemplate { get; init; }

    /// <summary>Shown under the pointer while a line is drawn.</summary>
    public required Node PointerDraw { get; init; }

    /// <summary>Stepped once a frame while the manager runs, so that a line is solid as soon as it is seen.</summary>
    public required PhysicsSettings Physics { get; init; }

    /// <summary>Whether running out of fuel stops the drawing. It is counted either way.</summary>
    public bool Fuel { get; set; }

    /// <summary>In world units of line.</summary>
    public float InitialLineFuel { get; init; } = 20;

    /// <summary>May end up to one segment below 0.</summary>
    public float CurrentLineFuel { get; private set; }

    public bool CanDraw { get; set; }

    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>A press that is meant for the course, and not for a button or a popup over it.</summary>
    public static bool PointerWentDownOnCourse => Pointer.WentDown && Pointer.Pressed is null;

    private static DrawController Game => DrawController.Instance;

    private static Vector2 PointerPosition => Game.GameCamera.ScreenToWorld(Pointer.Position).XY;

    public void ToogleDrawing(bool enabled) => CanDraw = enabled;

    public void AddLineFuel(float amount) => CurrentLineFuel += amount;

    public void UseLineFuel(float amount) => CurrentLineFuel -= amount;

    public bool KeepDrawing() => !Fuel || CurrentLineFuel > 0;

    /// <summary>The fuel that is left.</summary>
    public float GetCurrentFuelUsed() => CurrentLineFuel;

    /// <summary>Lets go of the active line, which stays where it is.</summary>
    public void Drawed()
    {
        (_activeLine, PointerDraw.Active) = (null, false);
        Game.Drawed();
    }

    public void DestroyLine()
    {
        _activeLine?.Node.Destroy();
        Drawed();
    }

    public void ClearLines()
    {
        _lines.ForEach(line => line.Node.Destroy());
        _lines.Clear();
        Drawed();
    }

    protected override void Begin()
    {
        CurrentLineFuel = InitialLineFuel;
        AntiDrawZone.OnZoneTouched += BlockDrawing;
        AntiDrawZone.OnZoneExit += UnblockDrawing;
    }

    protected override void OnActivated() => Physics.Stepping = Stepping.PerFrame;

    protected override void OnDeactivated() => Physics.Stepping = Stepping.Fixed;

    protected override void Tick()
    {
        DropLinesLeftBehind();
        if (!CanDraw || _drawBlocked)
        {
            return;
        }

        if (PointerWentDownOnCourse && KeepDrawing())
        {
            Press();
        }

        // A pointer that a popup takes away never goes up: it just stops being down.
        if (_activeLine is not null && !Pointer.IsDown)
        {
            Release(_activeLine);
        }

        if (_activeLine is not null && KeepDrawing())
        {
            Drag(_activeLine);
        }
    }

    private void Press()
    {
        _underPointer.Clear();
        World2D.OverlapPoint(PointerPosition, all: _underPointer);
        if (_underPointer.Exists(static collider => collider.Tag == Tags.Player))
        {
            Game.Player.Figure.Honk();
            return;
        }

        _activeLine = Node.AddChild(LineTemplate(this));
        _lines.Add(_activeLine);
        (PointerDraw.XY, PointerDraw.Active) = (PointerPosition, true);
    }

    private void Release(Line line)
    {
        if (line.PointsCount > 1)
        {
            Drawed();
        }
        else
        {
            DestroyLine();
        }
    }

    private void Drag(Line line)
    {
        var point = PointerDraw.XY = PointerPosition;
        if (Vector2.Distance(_lastPointPosition, point) > StepDistance)
        {
            line.UpdateLine(point);
            _lastPointPosition = point;
        }

        if (line.PointsCount > 2)
        {
            Game.StartDrawing();
        }
    }

    private void BlockDrawing(Collider2D zone, Vector2 point)
    {
        _drawBlocked = true;
        if (_activeLine is not null)
        {
            _activeLine.UpdateLine(point);
            Drawed();
        }
    }

    private void UnblockDrawing() => _drawBlocked = false;

    private void DropLinesLeftBehind()
    {
        _lines.RemoveAll(static line => line.IsDestroyed);
        foreach (var line in _lines)
        {
            if (line == _activeLine)
            {
                line.DropStartLeftBehind();
            }
            else if (line.CheckLineRemoval())
            {
                line.Node.Destroy();
            }
        }
    }
}
