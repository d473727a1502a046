namespace Vantaro.Core.App.Popups;

/// <summary>The base of a panel that <see cref="PopupManager"/> shows over the scene. It goes on its frame's root.</summary>
public abstract class PopupController(ModalFrame frame) : Component
{
    private const float ContentDelay = 0.1f;

    private Routine? _animation;

    /// <summary>Kept for the next showing when it hides, rather than destroyed.</summary>
    public bool IsReusable { get; init; }

    /// <summary>Raised as the popup starts to close. Each showing starts with the manager's handler alone.</summary>
    public Action<PopupController>? OnClosePopup { get; set; }

    /// <summary>From <see cref="HideAnimated"/> until it is shown again.</summary>
    public bool IsClosing { get; private set; }

    protected ModalFrame Frame { get; } = frame;

    public void ShowAnimated(bool avoidPopupScaling = false)
    {
        IsClosing = false;
        _animation?.Stop();
        PrepareAnimation(avoidPopupScaling);
        Node.Active = true;
        _animation = StartRoutine(InAnimation(avoidPopupScaling));
    }

    /// <summary>Only the first call of a showing counts.</summary>
    public void HideAnimated()
    {
        if (StartClosing())
        {
            _animation = StartRoutine(OutAnimation());
        }
    }

    /// <summary>Closes without an animation, as when the scene below goes away.</summary>
    public void Dismiss()
    {
        StartClosing();
        PutAway();
    }

    public void SetOrder(int orderN)
    {
        var group = Node.Require<SortingGroup>();
        (group.SortingLayer, group.Order) = (SortingLayers.OverlayBack, orderN);
    }

    public virtual void SetButtonsEnabled(bool enabled)
    {
        foreach (var button in Node.GetAllInChildren<AppDefaultButton>())
        {
            button.Enable(enabled);
        }
    }

    public virtual void Show() => (IsClosing, Node.Active) = (false, true);

    protected virtual void PrepareAnimation(bool avoidPopupScaling) => Frame.Prepare(!avoidPopupScaling);

    protected virtual IEnumerator<Wait> InAnimation(bool avoidPopupScaling) => Frame.Open(ContentDelay, !avoidPopupScaling);

    protected virtual IEnumerator<Wait> OutAnimation()
    {
        yield return Wait.For(Frame.Close());
        PutAway();
    }

    protected virtual void OnClose() => OnClosePopup?.Invoke(this);

    private bool StartClosing()
    {
        if (IsClosing)
        {
            return false;
        }

        IsClosing = true;
        _animation?.Stop();
        OnClose();
        return true;
    }

    private void PutAway()
    {
        Node.Active = false;
        if (!IsReusable)
        {
            Node.Destroy();
        }
    }
}
