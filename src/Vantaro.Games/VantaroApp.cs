using Vantaro.Core.App;
using Vantaro.Engine.Platform;

namespace Vantaro.Games;

/// <summary>The whole game, as a host starts it.</summary>
public static class VantaroApp
{
    public static void Start(Host host)
    {
        Runtime.Start(host);
        GameScenes.Register();
        Startup.Run();
    }
}
