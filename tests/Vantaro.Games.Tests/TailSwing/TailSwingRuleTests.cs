/*
 * Checks the rules of throwing, swinging, falling and scoring in the vine game. The constructor
 * boots it and stops at the card choice, so that a test can pick its cards; Start chooses none and
 * waits until play is enabled. Tests then hold and release the finger through the input queue, or
 * move the player and set lives directly, and read the outcome from the controller and the
 * player's body.
 */
using Vantaro.Core;
using Vantaro.Games.TailSwing;
using Vantaro.Games.TailSwing.Levels;
using Vantaro.Games.TailSwing.Swinger;
using Vantaro.Playtest;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Games.Tests.TailSwing;

/// <summary>Each starts as the count-down ends, and sets up the situation that it is about.</summary>
public sealed class TailSwingRuleTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Driver _game;

    public TailSwingRuleTests()
    {
        PreparedSave.Write(_folder.Path);
        _game = App.Start(new BootOptions { DataFolder = _folder.Path });
        _game.ReachCardChoice(CharacterId.TUSKA);
    }

    private static Controller Play => Controller.Instance;

    private static PlayerGrab Tuska => Play.Player;

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void AThrowWhileTiedFreesHerUntilItArrivesAndThenSendsTheHandAway()
    {
        Start();
        _game.Wait(2);
        Assert.True(Tuska.IsTied && Play.HandEnabled);
        var from = Tuska.Node.XY;

        Press(0.1f);
        Assert.False(Tuska.IsTied);
        // Freed only 0.1 seconds ago, she may have drifted a little, but a pull towards the throw
        // would carry her 0.4 or more.
        Assert.True(Vector2.Distance(from, Tuska.Node.XY) < 0.4f, "she was yanked");

        _game.Wait(0.25f);
        Assert.True(Tuska.IsTied && !Play.HandEnabled);
    }

    [Fact]
    public void ATapCancelsTheThrowAndAHoldReelsHerOffTheGroundIntoASwing()
    {
        Start();
        // Released after 0.15 seconds, the press is a mere tap; 3.5 seconds later she must be
        // standing idle, without a joint.
        Press(0.15f);
        InputQueue.Release(Finger.Anywhere);
        _game.Wait(3.5f);
        Assert.True(Tuska is { IsTied: false, TouchingGround: true, Body.VelocityY: 0 });
        Assert.True(Tuska.Skeleton.IsPlaying("idle"), Tuska.Skeleton.Current()?.Name);

        Press(1.5f);
        var grab = Assert.IsType<Node>(Tuska.JointToConnect);
        Assert.InRange(Vector2.Distance(grab.XY, Tuska.Node.XY), 2.9f, 3.1f);

        // Waits until she has swung past the point she hangs from, where she moves forward fast.
        // Her horizontal speed on release must last through the 0.3 seconds of free flight.
        _game.WaitUntil(() => Tuska.Node.X > grab.X);
        var speed = Tuska.Body.VelocityX;
        InputQueue.Release(Finger.Anywhere);
        _game.Wait(0.3f);
        Assert.True(speed > 1.5f);
        Assert.Equal(speed, Tuska.Body.VelocityX, tolerance: 0.1f);
    }

    [Fact]
    public void NoVineSavesHerFromTheRiverAndSheComesBackTied()
    {
        Start();
        Play.CurrentLives = 2;
        Play.Leather.ReleaseLeather();
        // Untied and put 1.7 below the river line, she holds for half a second and must still find
        // nothing to catch.
        Tuska.Node.Y = Course.RiverY - 1.7f;
        _game.Wait(0.05f);

        Press(0.5f);
        Assert.Null(Tuska.JointToConnect);

        // Play is still enabled when this wait begins, so waiting for true alone would pass at
        // once; the fall has to switch it off first.
        _game.WaitUntil(() => !Play.EnabledGame);
        _game.WaitUntil(() => Play.EnabledGame);
        Assert.True(Tuska.IsTied);
        Assert.Equal(Course.StartY, Tuska.Node.Y, tolerance: 0.05f);
        // Five more seconds show that she stays tied up safely: only one of the two lives is gone.
        _game.Wait(5);
        Assert.Equal(1, Play.CurrentLives);
    }

    [Fact]
    public void SpeedCardsScoreTheirPointsAndNotTheirDistance()
    {
        _game.ChooseCards(GameCardId.ROCKET_BRONZE);
        _game.WaitUntil(() => Play.Invencible);
        _game.WaitUntil(() => Play.EnabledGame, 20);
        _game.Step();

        // She has flown more than 20 along, yet the score is exactly the card's value, so the
        // distance added nothing.
        Assert.True(Tuska.Node.X > 20);
        Assert.Equal(Play.PointsPerSpeedCardValue[0], Play.Hud.Score);
    }

    [Fact]
    public void NothingSolidEverCrossesTheStartHeight()
    {
        Start();
        // Appends each kind of piece once, so the lane below runs past all of them whatever the
        // chain began with.
        foreach (var name in SwingTable.Load().Pieces.Keys)
        {
            Play.Chain.Append(name);
        }

        var lane = new Rect(-10, Course.StartY - 0.8f, Play.Chain.Pieces[^1].Node.X + 10, Course.StartY + 0.8f);
        for (var look = 0; look < 50; look++)
        {
            // Fifty looks over five seconds catch parts that swing into the lane only at times.
            _game.Wait(0.1f);
            Assert.Null(World2D.OverlapArea(lane, Course.Solids)?.Node.Path);
        }
    }

    private void Start()
    {
        _game.ChooseCards();
        _game.WaitUntil(() => Play.EnabledGame);
    }

    /// <summary>
    /// Leaves the finger down on return, so a hold can outlast the call; a test that wants a tap or
    /// a let-go queues the release itself.
    /// </summary>
    private void Press(float seconds)
    {
        InputQueue.Press(Finger.Anywhere);
        _game.Wait(seconds);
    }
}
