using Vantaro.Core;
using Vantaro.Core.Economy;
using Vantaro.Playtest.FirstRun;

namespace Vantaro.Playtest.Campaign;

/// <summary>
/// One seed's road from an empty data folder to every garage open and every game won. It goes sitting by sitting, each a
/// boot of its own on the same folder; between them the clock moves on by hours or a night, and one sitting in a few ends
/// in a crash rather than in closing the window.
/// </summary>
public static class Road
{
    /// <summary>Seconds of play after which a road that has not got there counts as stuck.</summary>
    public const double MostPlaySeconds = 6 * 3600;

    private const int MostSittings = 400;
    private const int OneInSoCrashes = 4;

    public static Diary Travel(Run run, bool verbose)
    {
        using var folder = new TempFolder();
        var chance = new Random(run.Seed);
        var diary = new Diary { Now = new BootOptions().Now, Seed = run.Seed, Verbose = verbose };
        while (!IsThere(diary))
        {
            if (diary.PlaySeconds > MostPlaySeconds || diary.Sittings >= MostSittings)
            {
                throw new TimeoutException($"After {Diary.Clock(diary.PlaySeconds)} of play in {diary.Sittings} sittings only "
                    + $"{diary.Unlocks.Count} garages are open and {diary.Won.Count} games won ({string.Join(", ", diary.Won)}).");
            }

            var before = diary;
            var sitting = run with { Seed = chance.Next() };
            var (minutes, crash) = (chance.Next(8, 30), chance.Next(OneInSoCrashes) == 0);
            var path = folder.Path;
            diary = Sandbox.Run(() => Sit(sitting, path, before, minutes * 60, crash));
            diary.Now += TimeAway(chance);
        }

        return diary;
    }

    public static bool IsThere(Diary diary) =>
        diary.Unlocks.Count == Enum.GetValues<CharacterId>().Length && diary.Won.Count == diary.Unlocks.Count;

    /// <summary>A few hours most times, and now and then a night or a weekend.</summary>
    private static TimeSpan TimeAway(Random chance) => chance.Next(10) switch
    {
        < 6 => TimeSpan.FromMinutes(chance.Next(20, 300)),
        < 9 => TimeSpan.FromHours(chance.Next(10, 20)),
        _ => TimeSpan.FromHours(chance.Next(40, 70)),
    };

    private static Diary Sit(Run run, string folder, Diary diary, double seconds, bool crash)
    {
        using var game = App.Start(run, new BootOptions { DataFolder = folder, Now = diary.Now });
        game.Step();
        var start = diary.PlaySeconds;
        game.Stepping += () => NoteUnlocks(diary, start + Time.RealNow);
        game.TapUnanswered += where =>
        {
            diary.Unanswered.Add($"{where} of sitting {diary.Sittings}");
            diary.Say($"a tap went unanswered: {where} of sitting {diary.Sittings}", milestone: true);
        };
        diary.Sittings++;
        diary.Say($"{Diary.Clock(start)} sitting {diary.Sittings}, {diary.Now:ddd HH:mm}");
        if (!ManagerUser.UserInfo.TutorialCompleted)
        {
            new Newcomer(game, run.Seed, strayTaps: false).Play();
        }
        else
        {
            game.EnterHub();
        }

        var child = new Regular(game, diary, new Random(run.Seed));
        while (Time.RealNow < seconds && !IsThere(diary))
        {
            child.SeeToTheBoard();
            if (!child.PlayAGame() && !child.HasSomethingToDo())
            {
                break;
            }
        }

        game.Shoot($"sitting-{diary.Sittings:000}");
        (diary.PlaySeconds, diary.Now) = (start + Time.RealNow, game.Clock.Now);
        if (crash)
        {
            diary.Crashes++;
        }
        else
        {
            game.Quit();
        }

        return diary;
    }

    private static void NoteUnlocks(Diary diary, double now)
    {
        if (Stage.Find<ManagerUserXP>() is not { } xp)
        {
            return;
        }

        foreach (var character in Enum.GetValues<CharacterId>())
        {
            if (!xp.IsCharacterLocked(character) && !diary.HasUnlocked(character.ToString()))
            {
                diary.Unlocks.Add((character.ToString(), now));
                diary.Say($"{Diary.Clock(now)} the garage of {character} is open", milestone: true);
            }
        }
    }
}
