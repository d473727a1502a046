using Vantaro.Core.Tests.Economy;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.Tests.Services;

internal static class ServiceBoot
{
    public const string EmptyScene = "Empty";

    /// <summary>Starts the game past its tutorial, with some services swapped, and goes on to an empty scene.</summary>
    public static Driver InEmptyScene(string folder, Func<Host, Host>? adjustHost = null)
    {
        var game = Boot.AsRegular(folder, options: new BootOptions { AdjustHost = adjustHost });
        Stage.Register(EmptyScene, root => root.AddMainCamera());
        game.WaitForScene(SceneNames.Splash);
        game.GoTo(EmptyScene);
        return game;
    }

    public static void GoTo(this Driver game, string scene)
    {
        Transition.Load(scene);
        game.WaitForScene(scene);
    }

    public static bool HasLogged(this Driver game, string text) => game.Logged.Exists(entry => entry.Text.Contains(text));

    /// <summary>Waits for something that another thread brings about, which takes true time however fast frames pass.</summary>
    public static void WaitForOutside(this Driver game, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The outside world did not answer in time.");
            Thread.Sleep(2);
            game.Step();
        }
    }
}
