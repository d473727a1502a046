namespace Vantaro.Games.FruitSlicer.Scenery;

/// <summary>The fair behind the play: two panels that leapfrog to the left, one for each round, before slower hills.</summary>
public sealed class Fairground : Component
{
    /// <summary>Of a panel, in the scenery's units.</summary>
    public const float Length = 104.3324f;

    /// <summary>Of a panel and of the hills, in the world: the widest view, and a little more for shakes.</summary>
    public const float Width = 17;

    /// <summary>The scenery is far away, so this is all that one of its units comes to in the world.</summary>
    public const float Unit = Width / Length;

    public const float SlideTime = 0.8f;

    private const float LeapDelay = 0.5f;
    private const float HillsShare = 0.25f;

    private Routine? _slide;

    /// <summary>The panel in view, which is the next to leap.</summary>
    private int _index;

    private float _hillsTravel;

    /// <summary>Two, side by side, under a node in the scenery's units.</summary>
    public required IReadOnlyList<BackgroundRewind> Panels { get; init; }

    /// <summary>Repeats after one <see cref="Width"/>.</summary>
    public required Node Hills { get; init; }

    public required Sky Sky { get; init; }

    public void MoveParallax()
    {
        if (_slide is { IsRunning: true })
        {
            _slide.Stop();
            Leap();
        }

        _slide = StartRoutine(Slide());
    }

    public void ApplyRewindMode(float time, float result)
    {
        foreach (var panel in Panels)
        {
            panel.ApplyRewindMode(time, result);
        }
    }

    private IEnumerator<Wait> Slide()
    {
        var curve = CodeAnimation.GetCurve(CurveType.IN_OUT_SINE);
        yield return Wait.For(Routines.DoWhile(SlideTime, t => Place(curve.Evaluate(t))));
        yield return Wait.Seconds(LeapDelay);
        Leap();
    }

    private void Leap()
    {
        Panels[_index].NextView();
        _index = 1 - _index;
        _hillsTravel += HillsShare;
        Place(0);
    }

    private void Place(float progress)
    {
        Panels[_index].Node.LocalX = -progress * Length;
        Panels[1 - _index].Node.LocalX = (1 - progress) * Length;
        Hills.LocalX = -Width * Maths.Repeat(_hillsTravel + progress * HillsShare, 1);
    }
}
