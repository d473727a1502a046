using Vantaro.Playtest.Playing;

namespace Vantaro.Playtest.Shaking;

/// <summary>One seed of mashing: sitting after sitting on one data folder, which odd seeds find well advanced and even ones empty.</summary>
internal static class Monkey
{
    public static Tally Play(Run run, string advancedSaves, double minutes)
    {
        using var folder = run.Seed % 2 == 1 ? PreparedSave.Copy(advancedSaves) : new TempFolder();
        var (path, chance) = (folder.Path, new Random(run.Seed));
        var tally = new Tally(new BootOptions().Now, 0, 0, new Auditor());
        while (tally.Seconds < minutes * 60)
        {
            var before = tally;
            var seconds = Math.Min(chance.Next(60, 900), minutes * 60 - tally.Seconds);
            tally = Sandbox.Run(() => Sit(run with { Seed = chance.Next() }, path, before, seconds));
            tally = tally with { Now = tally.Now.AddHours(chance.Next(30)) };
        }

        return tally;
    }

    private static Tally Sit(Run run, string folder, Tally tally, double seconds)
    {
        using var game = App.Start(run, new BootOptions { DataFolder = folder, Now = tally.Now });
        var chance = new Random(run.Seed);
        var toddler = new Toddler(game, chance);
        tally.Auditor.Watch(game);
        while (Time.RealNow < seconds && !Runtime.QuitRequested)
        {
            toddler.DoSomething();
            Auditor.CheckStocks();
        }

        // The other sittings are cut off wherever they are: half by closing the window, half by a crash.
        if (!Runtime.QuitRequested && chance.Next(3) > 0)
        {
            GrownUp.FindTheHub(game, run.Seed);
        }
        else if (Runtime.QuitRequested || chance.Next(2) == 0)
        {
            game.Quit();
        }

        tally.Auditor.Leave();
        return tally with { Now = game.Clock.Now, Seconds = tally.Seconds + Time.RealNow, Boots = tally.Boots + 1 };
    }

    public sealed record Tally(DateTime Now, double Seconds, int Boots, Auditor Auditor);
}
