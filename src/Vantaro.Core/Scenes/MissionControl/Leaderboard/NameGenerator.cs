namespace Vantaro.Core.Scenes.MissionControl.Leaderboard;

/// <summary>Deals out the nicknames of one board's made-up players.</summary>
public sealed class NameGenerator
{
    /// <summary>The entries that have not been dealt yet.</summary>
    public List<string> Nicknames { get; } = [.. All];

    private static List<string> All => field ??= ContentFiles.ReadJson("hub/nicknames.json", HubJson.Tables.Nicknames);

    public string TakeUniqueName()
    {
        var name = Rand.Pick(Nicknames);
        Nicknames.Remove(name);
        return name;
    }
}
