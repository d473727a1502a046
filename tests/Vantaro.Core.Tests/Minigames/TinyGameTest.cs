/*
 * Base for tests that play TinyGame inside the booted app. Boot writes the saves and starts the
 * app, OpenCardChoice goes on to the card choice, and StartPlay goes on until play has begun, so a
 * test calls just one of them and then drives the result through Game.
 */
using Vantaro.Core.Minigames.Hud;
using Vantaro.Playtest.Playing;

namespace Vantaro.Core.Tests.Minigames;

/// <summary>Boots the real app on a regular's saves, with <see cref="TinyGame"/> behind the first garage.</summary>
public abstract class TinyGameTest : IDisposable
{
    private readonly TempFolder _folder = new();
    private Driver? _game;

    protected static TinyGame Tiny => TinyGame.Instance;

    protected static ArcadeHubController Hud => Tiny.Hud;

    protected static int Coins => ManagerUser.UserInfo.Coins;

    protected Driver Game => _game ?? throw new InvalidOperationException("The test has not booted.");

    public void Dispose()
    {
        // The game goes before the folder that holds its saves. It is null when a test ends before
        // booting.
        _game?.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Boot(int cardsOfEach = 3, int coins = 0)
    {
        // Written before the start, so that the app boots on these saves.
        PreparedSave.Write(_folder.Path, cardsOfEach, coins);
        _game = Playtest.App.Start(new BootOptions { DataFolder = _folder.Path });
        Stage.Register(TinyGame.Scene, TinyGame.Build);
    }

    protected void OpenCardChoice(int cardsOfEach = 3, int coins = 0)
    {
        Boot(cardsOfEach, coins);
        Game.ReachCardChoice(CharacterId.ROVO);
    }

    protected void StartPlay(params GameCardId[] cards)
    {
        OpenCardChoice();
        Game.ChooseCards(cards);
        Game.WaitUntil(() => Tiny.IsPlaying);
    }

    protected void ScoreUpTo(int score)
    {
        // A score already reached costs no tap.
        while (Hud.Score < score)
        {
            Game.Tap("Point");
        }
    }

    /// <summary>A screenshot at 4:3, 2.16:1 and 16:9, when screenshots are being taken.</summary>
    protected void Shoot(string name)
    {
        // Without a viewer the list is empty and the screen keeps its size.
        foreach (var (width, height) in Game.Viewer is null ? [] : new[] { (1024, 768), (1560, 720), (1280, 720) })
        {
            Screen.Resize(width, height);
            Game.Step(2);
            Game.Shoot($"{name}-{width}");
        }
    }
}
