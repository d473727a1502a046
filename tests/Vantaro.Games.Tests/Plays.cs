using Vantaro.Core;
using Vantaro.Playtest;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Games.Tests;

/// <summary>Whole plays of one game, from the garage and back, on the prepared saves of a player who has it.</summary>
internal static class Plays
{
    public static PlayResult Of(string game, PlayPlan plan)
    {
        using var folder = new TempFolder();
        PreparedSave.Write(folder.Path);
        using var driver = App.Start(new BootOptions { DataFolder = folder.Path });
        return driver.PlayThrough(GameList.Named(game), plan, seed: 1);
    }
}
