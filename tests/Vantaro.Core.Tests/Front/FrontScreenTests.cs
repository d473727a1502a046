/*
 * Boots the game, taps Accept in the lobby and requires MissionControl to follow.
 */
namespace Vantaro.Core.Tests.Front;

public class FrontScreenTests
{
    [Fact]
    public void Smoke()
    {
        using var game = Playtest.App.Start();
        game.WaitForScene("Lobby");
        game.Tap("Accept");
        game.WaitForScene("MissionControl");
    }
}
