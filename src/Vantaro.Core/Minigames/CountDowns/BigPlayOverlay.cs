/*
 * Show activates the overlay, which makes OnActivated disable the button and shrink it to nothing,
 * and then starts Appear, which waits, grows the button back and enables it last. Presses thus
 * count only after 1 + 0.7 = 1.7 seconds.
 */
namespace Vantaro.Core.Minigames.CountDowns;

/// <summary>The big play button that a count-down may wait behind.</summary>
public sealed class BigPlayOverlay(AppDefaultButton playButton) : Component
{
    private const float Delay = 1;
    private const float GrowTime = 0.7f;

    /// <summary>
    /// Read at construction, before OnActivated sets the scale to 0; read later, it could leave
    /// Appear growing the button to nothing.
    /// </summary>
    private readonly float _playButtonInitialScale = playButton.Node.Scale;

    public AppDefaultButton PlayButton => playButton;

    public static BigPlayOverlay Create()
    {
        var node = new Node("Big play") { Active = false };
        node.AddBlocker(alpha: 0.4f);
        return node.Add(new BigPlayOverlay(node.AddIconButton("Start", "icons/play", Slab.Green, scale: 2.6f)));
    }

    public void Show()
    {
        Node.Active = true;
        // Started after activation, whose reset would otherwise undo it.
        StartRoutine(Appear());
    }

    public void Hide()
    {
        playButton.Enable(false);
        Node.Active = false;
    }

    protected override void OnActivated()
    {
        playButton.Enable(false);
        playButton.Node.Scale = 0;
    }

    private IEnumerator<Wait> Appear()
    {
        yield return Wait.Seconds(Delay);
        CodeAnimation.Animate(playButton.Node, GrowTime, CurveType.OUT_ELASTIC, scale: _playButtonInitialScale);
        yield return Wait.Seconds(GrowTime);
        playButton.StartIdleAnimation();
        playButton.Enable(true);
    }
}
