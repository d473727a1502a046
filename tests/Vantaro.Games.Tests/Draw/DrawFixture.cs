using Vantaro.Core;
using Vantaro.Games.Draw;
using Vantaro.Games.Draw.Lines;
using Vantaro.Games.Draw.Runner;
using Vantaro.Playtest;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Games.Tests.Draw;

/// <summary>Boots into the game, for tests that set up the situation that they are about.</summary>
public abstract class DrawFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    protected DrawFixture()
    {
        PreparedSave.Write(_folder.Path);
        Game = App.Start(new BootOptions { DataFolder = _folder.Path });
        Game.ReachCardChoice(CharacterId.GLOMM);
    }

    protected static DrawController Drive => DrawController.Instance;

    protected static CharacterMovement Glomm => Drive.Player;

    protected static DrawingManager Drawing => Drive.DrawingManager;

    protected Driver Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Plays without cards as far as the lesson, where Glomm and the camera stand still.</summary>
    protected void ReachLesson()
    {
        Game.ChooseCards();
        Game.WaitUntil(() => !Glomm.Body.Simulated);
        Game.Wait(0.6f);
    }

    protected void Stroke(Vector2 from, Vector2 to) => Game.Drag(Finger.Over(from), Finger.Over(to), seconds: 0.25f);
}
