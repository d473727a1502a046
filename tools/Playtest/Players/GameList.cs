/*
 * Ties each game's name and launching character to a factory for its scripted player, so a game
 * can be looked up by name before any player exists.
 */
using Vantaro.Core;

namespace Vantaro.Playtest.Players;

/// <summary>A game that can be played: its name on the command line, whose garage launches it, and its player.</summary>
public sealed record GameEntry(string Name, CharacterId Character, Func<Finger, GamePlayer> NewPlayer);

public static class GameList
{
    /// <summary>
    /// Building the list runs none of the factories. Several players read their game's
    /// Controller.Instance as they are constructed, so call NewPlayer only once that game is up.
    /// </summary>
    public static IReadOnlyList<GameEntry> All { get; } =
    [
        new("Jetpack", CharacterId.ROVO, finger => new JetpackPlayer(finger)),
        new("Draw", CharacterId.GLOMM, finger => new DrawPlayer(finger)),
        new("FruitSlicer", CharacterId.BORRIK, finger => new FruitSlicerPlayer(finger)),
        new("ShapeFlyer", CharacterId.ZORRIN, finger => new ShapeFlyerPlayer(finger)),
        new("LaneCrossing", CharacterId.TAVIN, finger => new LaneCrossingPlayer(finger)),
        new("SuperDancer", CharacterId.KESTLE, finger => new SuperDancerPlayer(finger)),
        new("PlatformJump", CharacterId.PIRRO, finger => new PlatformJumpPlayer(finger)),
        new("TrackRunner", CharacterId.MELKA, finger => new TrackRunnerPlayer(finger)),
        new("TailSwing", CharacterId.TUSKA, finger => new TailSwingPlayer(finger)),
    ];

    /// <summary>
    /// Matches case exactly, so "jetpack" does not find "Jetpack". Single throws on an unknown
    /// name, and also on a duplicated one, so names in the list must stay unique.
    /// </summary>
    public static GameEntry Named(string name) => All.Single(game => game.Name == name);
}
