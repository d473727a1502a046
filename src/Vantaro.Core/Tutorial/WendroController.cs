namespace Vantaro.Core.Tutorial;

/// <summary>The tutorial's presenter, who slides up from the bottom of the screen and speaks its narration.</summary>
public sealed class WendroController(Skeleton wendro, PositionRelativeToDeviceBounds relative) : Component
{
    private const string Idle = "idle";
    private const float ShownY = -0.5f;
    private const float HiddenY = -6;

    private Routine? _routine;
    private Routine? _slide;

    /// <summary>In the bottom left corner, in front of the steps' overlays.</summary>
    public static WendroController Create(bool shown = false)
    {
        var node = new Node("Wendro");
        var relative = node.Add(new PositionRelativeToDeviceBounds(AnchorX.Left, AnchorY.Bottom, 1.6f, shown ? ShownY : HiddenY));
        var skeleton = node.AddChild("Figure", y: 0.55f).Add(new Skeleton("cast/wendro") { Order = 1 });
        skeleton.Node.Scale = 0.8f;
        skeleton.Play(Idle, loop: true);
        return node.Add(new WendroController(skeleton, relative));
    }

    public void Hello() => wendro.PlayThenLoop("hello", Idle);

    public void Talk(float delay, AudioClip clip)
    {
        _routine?.Stop();
        _routine = StartRoutine(WendroTalk(delay, clip));
    }

    public IEnumerator<Wait> WendroTalk(float delay, AudioClip clip)
    {
        yield return Wait.Seconds(delay);
        ManagerSound.PlayNarration(clip);
        wendro.Play("talk", loop: true);
        yield return Wait.Seconds((Narration.Translated(clip.Name) ?? clip).Length);
        wendro.Play(Idle, loop: true);
    }

    public void Show(float time) => Slide(ShownY, time);

    public void Hide(float time) => Slide(HiddenY, time);

    /// <summary>Hovers <paramref name="height"/> above where <see cref="Show"/> puts him, over whatever lies along the bottom.</summary>
    public void ShowAbove(float height, float time) => Slide(ShownY + height, time);

    protected override void OnDeactivated() => _routine?.Stop();

    private void Slide(float y, float time)
    {
        _slide?.Stop();
        _slide = relative.SetRelativePositionSmoothie(x: null, y, time);
    }
}
