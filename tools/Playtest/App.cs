using Vantaro.Engine.Platform;
using Vantaro.Games;

namespace Vantaro.Playtest;

/// <summary>Boots the real game under the headless host.</summary>
public static class App
{
    public static Driver Start(BootOptions? options = null) => Start(Run.OfTest with { Seed = options?.Seed ?? 1 }, options);

    /// <param name="start">What to boot in place of the whole game.</param>
    public static Driver Start(Run run, BootOptions? options = null, Action<Host>? start = null)
    {
        var game = new Driver((options ?? new BootOptions()) with { Seed = run.Seed }, start ?? VantaroApp.Start)
        {
            Viewer = run.IsWatched ? new WindowViewer(run) : null,
        };
        game.TapUnanswered += where => run.UnansweredTaps.Enqueue($"seed {run.Seed}: {where}");
        return game;
    }
}
