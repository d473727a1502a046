namespace Vantaro.Core.App.Navigation;

/// <summary>Changes the main scene behind a fade.</summary>
public sealed class Transition(SpriteRenderer fadeImage, SpriteRenderer fadeLogo, Node loadingGif) : Component
{
    private const float FadeTime = 0.42f;

    private static string _sceneToLoad = "";
    private static Node? _inputGuard;

    /// <summary>From <see cref="Load"/> to the end of the fade-out. Meanwhile the pointer and the keys reach nothing.</summary>
    public static bool IsBusy => _inputGuard.IsAlive();

    /// <summary>Does nothing while another change is under way.</summary>
    public static void Load(string scene)
    {
        if (IsBusy)
        {
            return;
        }

        _sceneToLoad = scene;
        _inputGuard = new Node("Transition guard").Add(new InputCapture()).Node;
        Stage.KeepAcrossLoads(_inputGuard);
        ManagerScenes.LoadSceneAdditive(SceneNames.Transition);
    }

    public static void Build(Node root)
    {
        root.OnInterface(SortingLayers.Transition);
        var veil = root.AddVeil(Palette.Night.WithAlpha(0));
        var logo = root.AddSprite("brand/logo", y: 0.3f, scale: 0.6f, color: Color.Clear);
        var spinner = root.AddSprite("brand/spinner", y: -1.9f, scale: 0.8f).Node;
        spinner.Active = false;
        spinner.Add(new LoadingGif());
        root.Add(new Transition(veil, logo, spinner));
    }

    protected override void Begin() => StartRoutine(Run());

    private IEnumerator<Wait> Run()
    {
        var ownScene = Node.Scene;
        Stage.KeepAcrossLoads(Node);
        ManagerSound.PlaySound("effects/ui/transition");
        yield return Wait.For(FadeCover(from: 0, to: 1));

        var load = ManagerScenes.LoadScene(_sceneToLoad);
        load.AllowActivation = false;
        yield return Wait.Until(() => load.Progress >= SceneLoad.ReadyProgress);
        loadingGif.Active = true;
        load.AllowActivation = true;
        yield return Wait.Until(() => load.IsDone);
        loadingGif.Active = false;

        yield return Wait.For(FadeCover(from: 1, to: 0));
        Stage.Unload(ownScene);
        Node.Destroy();
        _inputGuard?.Destroy();
    }

    private IEnumerator<Wait> FadeCover(float from, float to)
    {
        // With all input shut out, nobody could end a pause: the fade must get through one by itself.
        for (var t = 0f; t < FadeTime; t += Time.Delta > 0 ? Time.Delta : Time.RealDelta)
        {
            ShowCover(Maths.Lerp(from, to, t / FadeTime));
            yield return Wait.Frame;
        }

        ShowCover(to);
    }

    private void ShowCover(float amount) => (fadeImage.Alpha, fadeLogo.Color) = (amount, new Color(amount, amount, amount, amount));
}
