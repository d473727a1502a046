namespace Vantaro.Core.Widgets;

/// <summary>The frame of a popup or overlay: a dimming background that blocks the pointer, and content that pops in and out.</summary>
public sealed class ModalFrame
{
    public const float DimAlpha = 0.7f;

    private const float DimTime = 0.3f;
    private const float GrowTime = 0.75f;
    private const float ShrinkTime = 0.4f;
    private const float ClearDelay = 0.2f;
    private const float ClearTime = 0.2f;

    private Routine? _fade;
    private Routine? _scaling;

    private ModalFrame(Node root, SortingLayer sortingLayer)
    {
        Root = root.OnInterface(sortingLayer);
        Background = root.AddBlocker();
        Content = root.AddChild("Content");
    }

    /// <summary>The place for the controller, and for anything anchored to the screen's edges.</summary>
    public Node Root { get; }

    public SpriteRenderer Background { get; }

    /// <summary>Scales in and out about the middle of the screen.</summary>
    public Node Content { get; }

    /// <summary>A dormant, inactive frame for a popup's template.</summary>
    public static ModalFrame ForPopup(string name) => new(new Node(name) { Active = false }, SortingLayers.OverlayBack);

    /// <summary>Turns an overlay scene's root into a frame, by default in front of the popups.</summary>
    public static ModalFrame ForOverlay(Node root, SortingLayer? sortingLayer = null) =>
        new(root, sortingLayer ?? SortingLayers.OverlayFront);

    public void Prepare(bool scaleContent = true)
    {
        CodeAnimation.Stop(_fade);
        CodeAnimation.Stop(_scaling);
        Background.Alpha = 0;
        if (scaleContent)
        {
            Content.Scale = 0;
        }
    }

    public IEnumerator<Wait> Open(float contentDelay, bool scaleContent = true)
    {
        FadeBackground(DimAlpha, DimTime);
        yield return Wait.Seconds(contentDelay);
        if (scaleContent)
        {
            ManagerSound.PlaySound("effects/ui/popup-open");
            ScaleContent(1, GrowTime, CurveType.OUT_ELASTIC);
        }

        yield return Wait.Seconds(GrowTime);
    }

    public IEnumerator<Wait> Close()
    {
        ScaleContent(0, ShrinkTime, CurveType.IN_BACK);
        yield return Wait.Seconds(ClearDelay);
        FadeBackground(0, ClearTime);
        yield return Wait.Seconds(ClearTime);
    }

    public void FadeBackground(float alpha, float time)
    {
        CodeAnimation.Stop(_fade);
        _fade = CodeAnimation.BlendColor(Background, time, CurveType.LINEAR, a: alpha);
    }

    public void ScaleContent(float scale, float time, CurveType curve)
    {
        CodeAnimation.Stop(_scaling);
        _scaling = CodeAnimation.Animate(Content, time, curve, scale: scale);
    }
}
