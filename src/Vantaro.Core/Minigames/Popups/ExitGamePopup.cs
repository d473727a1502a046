namespace Vantaro.Core.Minigames.Popups;

/// <summary>The pause popup. Any way of closing it resumes the game.</summary>
public sealed class ExitGamePopup(ModalFrame frame) : PopupController(frame)
{
    /// <summary>Game time runs on this long, so that the popup can come in.</summary>
    private const float PauseDelay = 0.5f;

    private Routine? _pausing;

    public delegate void DelegateUnPause();

    public static event DelegateUnPause? OnUnPause;

    public static bool IsOpen => Main.Instance.PopupManager.Cached<ExitGamePopup>() is { IsClosing: false };

    /// <summary>Keeps the pointer from the game while the popup is up.</summary>
    private HitArea Blocker => Frame.Background.Node.Require<HitArea>();

    public static ExitGamePopup Create()
    {
        var frame = ModalFrame.ForPopup("Exit game");
        var popup = frame.Root.Add(new ExitGamePopup(frame));
        var panel = frame.Content.AddPanel(6, 3.7f, y: -0.3f);
        panel.AddRibbon("pause-title", y: 1.8f, width: 4.8f);
        panel.AddIconButton("Home", "icons/home", Slab.Red, -1.35f, -0.15f, popup.GoMissionsController, scale: 1.6f);
        panel.AddIconButton("Resume", "icons/play", Slab.Green, 1.15f, -0.15f, popup.HideAnimated, scale: 2).MustPlayIdleAnimation = true;
        return popup;
    }

    public void SetupAndShow()
    {
        Blocker.Enabled = true;
        ShowAnimated();
        Mixer.Paused = true;
        _pausing = StartRoutine(Utils.ActionRoutine(PauseDelay, static () => Time.Scale = 0));
    }

    public void GoMissionsController()
    {
        HideAnimated();
        Transition.Load(SceneNames.MissionControl);
    }

    // The game runs again as soon as the popup starts to go, so the next touch is the game's, not the fading veil's.
    protected override void OnClose()
    {
        Blocker.Enabled = false;
        _pausing?.Stop();
        Time.Scale = 1;
        Mixer.Paused = false;
        OnUnPause?.Invoke();
        base.OnClose();
    }
}
