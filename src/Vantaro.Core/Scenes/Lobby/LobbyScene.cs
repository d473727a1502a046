namespace Vantaro.Core.Scenes.Lobby;

/// <summary>The title screen.</summary>
public static class LobbyScene
{
    public static void Build(Node root)
    {
        root.AddMainCamera();
        root.AddStarryBackdrop();
        root.AddSprite("brand/logo", y: 1.5f);
        root.Add(new LobbyController
        {
            VantaroClip = "music/logo",
            Intro = "music/title",
            Lobby = [],
            PolicyBox = root.AddChild(ConsentBox.Create(() => root.Require<LobbyController>().Agreed())),
        });
    }
}
