/*
 * Checks single rules of the flying game by driving a booted game and reading its controller.
 * xUnit builds a new instance for each test, so the constructor writes a save, boots, passes the
 * card choice and waits until the flight reads input before a test begins. The tests then mix
 * queued touches with direct calls such as Hit, and let game time pass through the driver.
 */
using Vantaro.Core;
using Vantaro.Games.ShapeFlyer;
using Vantaro.Games.ShapeFlyer.Levels;
using Vantaro.Games.ShapeFlyer.Shapes;
using Vantaro.Playtest;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Games.Tests.ShapeFlyer;

/// <summary>Each starts as the first level is laid out, with lives to spare.</summary>
public sealed class ShapeFlyerRuleTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Driver _game;
    private readonly Controller _flight;

    public ShapeFlyerRuleTests()
    {
        PreparedSave.Write(_folder.Path);
        _game = App.Start(new BootOptions { DataFolder = _folder.Path });
        _game.ReachCardChoice(CharacterId.ZORRIN);
        _game.ChooseCards();
        _flight = Controller.Instance;
        _game.WaitUntil(() => _flight.ReadsInput);
        _flight.CurrentLives = 3;
    }

    public void Dispose()
    {
        // The driver goes first, since the game it runs has its data in that folder.
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void TheWorldMovesOnlyWhileHeldAndLosingFocusEndsTheHold()
    {
        _game.Wait(1);
        Assert.Equal(0, _flight.Hud.Score);

        // No release is queued in this test, so HoldingTouch can only turn false through the look
        // away.
        InputQueue.Press(Finger.Anywhere);
        _game.Wait(1);
        _game.LookAway(TimeSpan.FromSeconds(1));
        _game.Wait(2);
        Assert.Equal((false, 4), (_flight.HoldingTouch, _flight.Hud.Score));
    }

    [Fact]
    public void AfterAHitZorrinFliesByHimselfToTheNextCoin()
    {
        _flight.Player.Hit();
        // The second hit lands at once after the first and must cost nothing: three lives end as
        // two below.
        _flight.Player.Hit();
        _game.WaitUntil(() => _flight.Player.Invincible, timeout: 2.1f);
        // HoldingTouch is still true a second after this tap, before input is read again: the game
        // itself holds during the rescue flight.
        _game.Tap(Finger.Anywhere);
        _game.Wait(1);
        Assert.True(_flight.HoldingTouch);

        _game.WaitUntil(() => _flight.ReadsInput);
        _game.Wait(10);
        Assert.Equal((false, false, 2), (_flight.HoldingTouch, _flight.Player.Invincible, _flight.CurrentLives));
    }

    [Fact]
    public void ACoinJustAfterAReviveLeavesTheShieldSilent()
    {
        _flight.Player.Hit();
        _game.WaitUntil(() => _flight.Player.Invincible);
        _game.Wait(0.4f);
        // Spawned on top of the player, 0.4 seconds into the shield, so that it is met at once.
        // The sources are then looked at after each step for three seconds, as a short sound could
        // slip between wider looks.
        Stage.Spawn(ShapeFlyerCoin.Create(), _flight.Player.Node.Position);
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            _game.Step();
            Assert.DoesNotContain(_flight.Player.Shield.Node.GetAllInChildren<AudioSource>(true), source => source.IsPlaying);
        }

        Assert.False(_flight.Player.Shield.Node.Active);
    }

    [Fact]
    public void ALevelTakesJustOverHalfOfItsForcedObstacles()
    {
        string[] forced = ["gate", "moons", "lift", "door", "swap"];
        // The expected count is half of the listed ones, rounded down, plus one: 3 listed give 1 +
        // 1 = 2, and 5 give 2 + 1 = 3.
        foreach (var (listed, taken) in new[] { (1, 1), (2, 2), (3, 2), (4, 3), (5, 3) })
        {
            _flight.ApplySpecificDifficulty(new ShapeFlyerLevelAsset(6, ["ring"], forced[..listed]));
            // The level asks for six obstacles, so the last six children are its own. Intersect
            // drops duplicates, so a forced obstacle that came twice would leave the count short.
            var names = _flight.Obstacles.Node.Children.TakeLast(6).Select(obstacle => obstacle.Name).ToList();
            Assert.Equal((taken, 6 - taken), (names.Intersect(forced).Count(), names.Count(name => name == "ring")));
        }
    }

    [Fact]
    public void ARingTurnsOnceInItsTimeThoughItIsStartedAgain()
    {
        var ring = Stage.Spawn(_flight.Generator.ObstacleTemplate("hexagon"), new Vector3(5, 0, 0)).Node.GetInChildren<RegularShape>()!;
        _game.Wait(0.2f);
        // Restarted while its first loop is under way. One second of a four-second loop is a
        // quarter turn, and 360 - 90 = 270 degrees, with 3 to spare either way.
        ring.ChangeLoopTime(4);
        _game.Wait(1);
        Assert.InRange(ring.Node.Angle, 267, 273);
    }

    [Fact]
    public void NoObstacleSweepsTheCoinRowsOrTheNextOnesRoom()
    {
        var obstacles = ShapeFlyerTable.Load().Obstacles.Keys
            .Select(name => Stage.Spawn(_flight.Generator.ObstacleTemplate(name), new Vector3(20, 0, 0))).ToList();
        // Eighty looks, 0.1 seconds apart, follow the moving parts through eight seconds.
        for (var look = 0; look < 80; look++)
        {
            _game.Wait(0.1f);
            foreach (var obstacle in obstacles)
            {
                // Aggregate has no starting value, so an obstacle without any collider throws here
                // instead of passing unseen.
                var span = obstacle.Node.GetAllInChildren<Collider2D>().Select(collider => collider.Bounds).Aggregate((a, b) => a.Union(b));
                Assert.True(
                    span.Left >= obstacle.Node.X - Course.ObstacleReach
                    && span.Right <= obstacle.LastShapePosition.X + Course.ObstacleReach,
                    $"{obstacle.Node.Name} spans {span}");
            }
        }
    }
}
