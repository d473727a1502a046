using Vantaro.Engine.Storage.Nrbf;

namespace Vantaro.Core.Tests.Economy;

internal static class Boot
{
    /// <summary>Starts the game for a player who has finished the tutorial; a folder that has saves keeps them.</summary>
    public static Driver AsRegular(string folder, int coins = 0, BootOptions? options = null)
    {
        var file = SavePath(folder, "UserInfo_");
        if (!Directory.Exists(Path.GetDirectoryName(file)))
        {
            var user = new User { TutorialCompleted = true, PrivacyPolicyAccepted = true, Coins = coins };
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, NrbfSerializer.Serialize(user));
        }

        return Playtest.App.Start((options ?? new BootOptions()) with { DataFolder = folder });
    }

    /// <summary>Goes on to an empty scene under the hub's top bar.</summary>
    public static Driver UnderTheTopBar(string folder, int coins = 0)
    {
        var game = AsRegular(folder, coins);
        Stage.Register("Empty", root => root.AddMainCamera());
        game.WaitForScene(SceneNames.Splash);
        Transition.Load("Empty");
        game.WaitForScene("Empty");
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.ON_MENU);
        return game;
    }

    public static string SavePath(string folder, string prefix) => Path.Combine(folder, "Saves", prefix + "Vantaro.binary");
}
