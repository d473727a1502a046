using System.Globalization;

namespace Vantaro.Playtest.Campaign;

/// <summary>What a child's road through the game has come to, carried from one sitting to the next in plain values.</summary>
public sealed class Diary
{
    /// <summary>The wall clock at the start of the next sitting.</summary>
    public DateTime Now { get; set; }

    /// <summary>Seconds with the game open, over all the sittings so far.</summary>
    public double PlaySeconds { get; set; }

    public int Seed { get; init; }

    /// <summary>Prints every step of the road, not only its milestones.</summary>
    public bool Verbose { get; init; }

    public int Sittings { get; set; }

    public int Crashes { get; set; }

    public int Plays { get; set; }

    public int Wins { get; set; }

    public int Missions { get; set; }

    /// <summary>Rewarded ads watched to fill locks.</summary>
    public int Ads { get; set; }

    /// <summary>Seconds of play at which each character's garage opened, by the character's name, in their order.</summary>
    public List<(string Character, double Seconds)> Unlocks { get; } = [];

    /// <summary>Whose games have been won at least once.</summary>
    public HashSet<string> Won { get; } = [];

    /// <summary>Where the taps that the game let pass were.</summary>
    public List<string> Unanswered { get; } = [];

    public static string Clock(double seconds) => seconds < 3600
        ? string.Create(CultureInfo.InvariantCulture, $"{(int)seconds / 60}:{(int)seconds % 60:00}")
        : string.Create(CultureInfo.InvariantCulture, $"{(int)seconds / 3600}:{(int)seconds / 60 % 60:00}:{(int)seconds % 60:00}");

    /// <summary>A line of the road's log, which goes to the console at once so that a failure shows where it happened.</summary>
    public void Say(string line, bool milestone = false)
    {
        if (Verbose || milestone)
        {
            Console.WriteLine($"seed {Seed}: {line}");
        }
    }

    public bool HasUnlocked(string character) => Unlocks.Exists(unlock => unlock.Character == character);

    public double? UnlockTime(int ordinal) => Unlocks.Count >= ordinal ? Unlocks[ordinal - 1].Seconds : null;
}
