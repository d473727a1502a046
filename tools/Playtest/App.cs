using Vantaro.Games;

namespace Vantaro.Playtest;

/// <summary>Boots the real game under the headless host.</summary>
public static class App
{
    public static Driver Start(BootOptions? options = null) => Start(Run.OfTest with { Seed = options?.Seed ?? 1 }, options);

    public static Driver Start(Run run, BootOptions? options = null) =>
        new((options ?? new BootOptions()) with { Seed = run.Seed }, VantaroApp.Start);
}
