namespace Vantaro.Core.App.Navigation;

/// <summary>Loads scenes, and keeps the stack of registered overlays. Screens change through <see cref="Transition.Load"/>.</summary>
public static class ManagerScenes
{
    /// <summary>Scenes that the back action returns to. This game has none.</summary>
    private static readonly string[] AnchorScenes = [];

    private static readonly List<OverlayScene> Registered = [];
    private static string? _lastAnchorSceneVisited;

    /// <summary>The main scene: never an overlay or the transition.</summary>
    public static string? ActiveScene { get; private set; }

    /// <summary>The last one is the top.</summary>
    public static IReadOnlyList<OverlayScene> Overlays => Registered;

    public static void Initialize() => Stage.SceneLoaded += OnSceneLoaded;

    public static SceneLoad LoadScene(string scene)
    {
        if (AnchorScenes.Contains(ActiveScene))
        {
            _lastAnchorSceneVisited = ActiveScene;
        }

        UnregisterAllOverlays();
        return Stage.Load(scene);
    }

    public static void LoadSceneAdditive(string scene) => Stage.Load(scene, LoadMode.Additive);

    /// <summary>Loads an overlay, unless one of that name is registered.</summary>
    public static void LoadSceneOverlay(string scene)
    {
        if (!Registered.Exists(overlay => overlay.SceneName == scene))
        {
            LoadSceneAdditive(scene);
        }
    }

    public static void RegisterOverlay(OverlayScene overlay) => Registered.Add(overlay);

    /// <summary>Also unloads the overlay's scene, registered or not.</summary>
    public static void UnregisterOverlay(OverlayScene overlay)
    {
        Registered.Remove(overlay);
        Stage.Unload(overlay.Node.Scene);
    }

    public static void UnregisterAllOverlays() => Registered.Clear();

    public static string? GetAnchorScene() => Array.IndexOf(AnchorScenes, ActiveScene) > 0 ? AnchorScenes[0] : _lastAnchorSceneVisited;

    public static void ExitApp() => Runtime.Quit();

    private static void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        if (ActiveScene is null || mode == LoadMode.Single)
        {
            ActiveScene = scene.Name;
        }
    }
}
