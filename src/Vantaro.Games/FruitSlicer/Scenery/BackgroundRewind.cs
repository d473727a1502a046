/*
 * Draws one panel of the fair, which shows one of several pictures at a time. ApplyRewindMode
 * eases RippleCount to a new strength, and Draw reads it at each painting: at 0 the picture goes
 * out whole, above 0 it is cut into tinted strips that sway sideways. NextView changes the
 * picture, which Fairground asks for as a panel leaps.
 */
namespace Vantaro.Games.FruitSlicer.Scenery;

/// <summary>One panel of the fair. In slow motion it turns blue and wavers, as if seen through water.</summary>
/// <param name="views">The pictures that it shows in turn.</param>
public sealed class BackgroundRewind(IReadOnlyList<Sprite> views) : Renderer
{
    private const int Strips = 40;
    private const float Swing = 0.14f;
    private const float RadiansAUnit = 3.2f;
    private const float RadiansASecond = 4;

    private static readonly Color SlowTint = Color.Hex(0x9CC8FF);

    private Routine? _routine;
    private int _view;

    /// <summary>From 0, still, to 1.</summary>
    public float RippleCount { get; private set; }

    public override Rect? LocalBounds => views[_view].Bounds;

    public void NextView() => _view = (_view + 1) % views.Count;

    public void ApplyRewindMode(float time, float result)
    {
        // Starts from the present strength, so that a change halfway through a fade does not jump.
        // The old routine must stop, or both would write RippleCount.
        var start = RippleCount;
        _routine?.Stop();
        _routine = StartRoutine(Routines.DoWhile(time, t => RippleCount = Maths.Lerp(start, result, t)));
    }

    public override void ListPictures(ICollection<Picture> pictures)
    {
        for (var i = 0; i < views.Count; i++)
        {
            pictures.Add(views[i]);
        }
    }

    protected override void Draw(Painter painter)
    {
        var view = views[_view];
        if (RippleCount <= 0)
        {
            painter.Draw(view, Node.World, Color.White);
            return;
        }

        var (area, tint) = (view.Bounds, Color.Lerp(Color.White, SlowTint, RippleCount));
        for (var strip = 0f; strip < Strips; strip++)
        {
            var part = new Rect(0, strip / Strips, 1, (strip + 1) / Strips);
            var (low, high) = (float.Lerp(area.Bottom, area.Top, part.Bottom), float.Lerp(area.Bottom, area.Top, part.Top));
            // A strip's upper corners come from the same height as the next strip's lower ones, so
            // no gaps open between them as they sway.
            var quad = new Quad(Waver(area.Left, low), Waver(area.Right, low), Waver(area.Right, high), Waver(area.Left, high));
            painter.Draw(view, quad, part, tint, tint);
        }
    }

    private Vector3 Waver(float x, float y) =>
        Node.ToWorld(new Vector3(x + RippleCount * Swing * MathF.Sin(y * RadiansAUnit + Time.Now * RadiansASecond), y, 0));
}
