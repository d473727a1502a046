namespace Vantaro.Core.Scenes.Splash;

/// <summary>The first scene: the maker's mark arrives under the stars.</summary>
public static class SplashScene
{
    public static void Build(Node root)
    {
        root.AddMainCamera();
        var panel = root.AddChild("Panel");
        panel.Active = false;
        panel.AddStarryBackdrop();
        panel.AddSprite("brand/maker-mark", y: 0.9f);
        panel.AddSprite("brand/maker-word", y: -1.4f);
        root.Add(new Splash { Panel = panel, Foreground = root.AddVeil(Color.White), Jingle = "music/splash" });
    }
}
