namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>The names of missions, and the place that each name leads to.</summary>
public sealed record RandomNamesGenerator(List<Destination> Destinations) : IChecked
{
    public static RandomNamesGenerator Instance =>
        field ??= ContentFiles.ReadJson(MissionsJson.FileOf(nameof(RandomNamesGenerator)), MissionsJson.Tables.RandomNamesGenerator);

    private static string FallbackLanguage => Main.Languages[0];

    /// <param name="taken">Places to avoid if there are others: a child tells cards apart by their pictures.</param>
    public string GetRandomWord(params IEnumerable<Destination?> taken)
    {
        var free = Destinations.FindAll(destination => !taken.Contains(destination));
        var name = Rand.Pick([.. (free.Count > 0 ? free : Destinations).SelectMany(destination => destination.Names)]);
        return name.GetValueOrDefault(Texts.Language) ?? name[FallbackLanguage];
    }

    /// <summary>A card saves only its name, in the language of its day, so every language is searched.</summary>
    public Destination DestinationOf(string missionName) =>
        Destinations.Find(destination => destination.Names.Exists(name => name.ContainsValue(missionName))) ?? Destinations[0];

    public void Check()
    {
        var names = Destinations.SelectMany(destination => destination.Names).ToList();
        ContentFiles.Expect(names.Count > 0 && Destinations.TrueForAll(place => place.Names.Count > 0), "every destination needs names");
        ContentFiles.Expect(names.TrueForAll(name => name.ContainsKey(FallbackLanguage)), $"a row of names lacks \"{FallbackLanguage}\"");
    }
}

/// <summary>A place that missions go to: the rig in its card's window, the card's colour, and its names by language.</summary>
public sealed record Destination(string Picture, Color Color, List<Dictionary<string, string>> Names);
