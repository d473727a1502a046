namespace Vantaro.Core.App.Navigation;

/// <summary>The base of a screen that is loaded over the main scene. It takes the top bar over while it is open.</summary>
public abstract class OverlayScene(string sceneName, ModalFrame frame) : Component
{
    private const float ContentDelay = 0.2f;

    /// <summary>Those that hold the top bar, registered or not. The last one took it over last.</summary>
    private static readonly List<OverlayScene> TopBarHolders = [];

    private UIController.UIState _oldCanvasState;
    private Routine? _opening;

    public delegate void Open();

    public delegate void Close(string sceneName);

    public static event Open? OnOpenOverlay;

    /// <summary>Raised after an overlay's out animation, once its scene has started to unload.</summary>
    public static event Close? OnCloseOverlay;

    public string SceneName { get; } = sceneName;

    public bool IsClosing { get; private set; }

    protected ModalFrame Frame { get; } = frame;

    public void OpenOverlay() => _opening = StartRoutine(OpenRoutine());

    /// <summary>Only the first call counts.</summary>
    public void CloseOverlay()
    {
        if (!IsClosing)
        {
            IsClosing = true;
            _opening?.Stop();
            StartRoutine(CloseRoutine());
        }
    }

    /// <summary>Registers the overlay, so that the back key closes it. An override that does not call this opts out.</summary>
    protected override void OnCreated() => ManagerScenes.RegisterOverlay(this);

    protected override void Begin()
    {
        PrepareAnimation();
        OpenOverlay();
        TopBarHolders.RemoveAll(overlay => !overlay.IsAlive());
        TopBarHolders.Add(this);
        _oldCanvasState = Main.Instance.UIController.GetState();
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.ON_OVERLAY);
    }

    protected virtual void PrepareAnimation() => Frame.Prepare();

    protected virtual IEnumerator<Wait> InAnimation() => Frame.Open(ContentDelay);

    protected virtual IEnumerator<Wait> OutAnimation() => Frame.Close();

    protected virtual void InAnimationCompleted()
    {
    }

    protected virtual void OutAnimationStarts()
    {
    }

    private IEnumerator<Wait> OpenRoutine()
    {
        OnOpenOverlay?.Invoke();
        yield return Wait.For(InAnimation());
        InAnimationCompleted();
    }

    private IEnumerator<Wait> CloseRoutine()
    {
        OutAnimationStarts();
        yield return Wait.For(OutAnimation());
        ManagerScenes.UnregisterOverlay(this);
        GiveTopBarBack();
        OnCloseOverlay?.Invoke(SceneName);
    }

    // An overlay that closes beneath a later one leaves it to that one to bring the old state back.
    private void GiveTopBarBack()
    {
        var above = TopBarHolders.SkipWhile(overlay => overlay != this).Skip(1).FirstOrDefault(overlay => overlay.IsAlive());
        TopBarHolders.Remove(this);
        if (above is null)
        {
            Main.Instance.UIController.ApplyCanvasState(_oldCanvasState);
        }
        else
        {
            above._oldCanvasState = _oldCanvasState;
        }
    }
}
