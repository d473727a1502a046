namespace Vantaro.Core.Widgets.Pointing;

/// <summary>The pointing hand that shows a child where to touch. Its fingertip is at its node.</summary>
public sealed class Hand(Skeleton skeleton) : Component
{
    /// <summary>Game seconds that each gesture waits.</summary>
    private const float Beat = 0.5f;

    private Routine? _activeRoutine;

    public enum HandAnimation
    {
        Click,
        ClickAndRelease,
        Hold,
        Idle,
        HoldAndRelease,
    }

    /// <summary>The template. The hand is drawn in front of everything that its camera shows.</summary>
    public static Hand Create()
    {
        var node = new Node("Hand");
        node.Add(new SortingGroup { SortingLayer = SortingLayers.Tutorial, Order = 100 });
        var figure = node.AddChild("Figure").Add(new Skeleton("cast/hand"));
        figure.Play("idle", loop: true);
        return node.Add(new Hand(figure));
    }

    public static IEnumerator<Wait> Teleport(Node hand, Vector2? destination = null)
    {
        if (destination is { } point)
        {
            hand.Position = point.WithZ(0);
            yield return Wait.Frame;
        }
    }

    /// <param name="looping">Taps until the caller stops the routine.</param>
    public IEnumerator<Wait> Click(bool looping = false)
    {
        do
        {
            skeleton.Play("click");
            yield return Wait.Seconds(Beat);
        }
        while (looping);
    }

    public IEnumerator<Wait> Hold() => PlayAfterBeat("in");

    public IEnumerator<Wait> Release() => PlayAfterBeat("out");

    public IEnumerator<Wait> Idle() => Release();

    /// <summary>Glides to a local point; without one, to the origin.</summary>
    public Routine Travel(Node hand, float time, Vector2? destination = null) =>
        _activeRoutine = CodeAnimation.Animate(hand, time, CurveType.OUT_QUAD, x: destination?.X ?? 0, y: destination?.Y ?? 0);

    public void StopActiveRoutine()
    {
        CodeAnimation.Stop(_activeRoutine);
        _activeRoutine = null;
    }

    private IEnumerator<Wait> PlayAfterBeat(string clip)
    {
        yield return Wait.Seconds(Beat);
        skeleton.Play(clip);
    }
}
