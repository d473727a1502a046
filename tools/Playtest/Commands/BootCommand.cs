/*
 * For each run, boots the game, takes a shot two seconds in, then waits for the Lobby scene and
 * takes another two seconds later.
 */
using System.CommandLine;

namespace Vantaro.Playtest.Commands;

public static class BootCommand
{
    public static Command Create() => Playtests.Define("boot", "Starts from an empty data folder and waits for the title.", (_, runs) =>
        runs.Each(run =>
        {
            using var game = App.Start(run);
            game.Wait(2);
            game.Shoot("splash");
            game.WaitForScene("Lobby");
            game.Wait(2);
            game.Shoot("title");
        }));
}
