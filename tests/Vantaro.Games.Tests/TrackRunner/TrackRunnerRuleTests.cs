/*
 * Checks the rules of moving, colliding, falling and levels in the running game. The constructor
 * boots it, passes the card choice and waits until Melka is down on the track before setting three
 * lives. Tests steer through Swipe, which drags the pointer, or place hazards, change the map and
 * force levels directly, then read the controller. GameFinished serves as the sign of a hit, and
 * it turns false again once a new life begins.
 */
using Vantaro.Core;
using Vantaro.Core.Minigames.Difficulty;
using Vantaro.Games.TrackRunner;
using Vantaro.Games.TrackRunner.Hazards;
using Vantaro.Games.TrackRunner.Levels;
using Vantaro.Games.TrackRunner.Pickups;
using Vantaro.Playtest;
using Vantaro.Playtest.Playing;

namespace Vantaro.Games.Tests.TrackRunner;

/// <summary>Each starts with Melka on the empty first stretch, with lives to spare.</summary>
public sealed class TrackRunnerRuleTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Driver _game;
    private readonly Controller _run;

    public TrackRunnerRuleTests()
    {
        PreparedSave.Write(_folder.Path);
        _game = App.Start(new BootOptions { DataFolder = _folder.Path });
        _game.ReachCardChoice(CharacterId.MELKA);
        _game.ChooseCards();
        _run = Controller.Instance;
        _game.WaitUntil(() => Melka.Y < 1);
        _run.CurrentLives = 3;
    }

    private Node Melka => _run.Player.Node;

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void AJumpOrANewLifeEndsTheLowStanceOfARoll()
    {
        Swipe(0, -1);
        Assert.True(_run.Player.RollCollider.Enabled);
        Swipe(0, 1);
        Assert.True(_run.Player is { NormalCollider.Enabled: true, RollCollider.Enabled: false });

        _game.WaitUntil(() => !_run.Moves.IsPlayerJumping);
        Swipe(0, -1);
        // Struck in the middle of a roll, so the new life has to put the upright collider back by
        // itself.
        _run.Collision();
        _game.WaitUntil(() => !_run.GameFinished);
        Assert.True(_run.Player is { NormalCollider.Enabled: true, RollCollider.Enabled: false, GravityWorks: false });
    }

    [Fact]
    public void ALongSwipeRepeatsAndADiagonalOneDoesNothing()
    {
        Swipe(-1, 0);
        _game.Wait(0.4f);
        // Equal parts right and up, within a single frame: neither a lane change nor a jump may
        // follow.
        _game.Drag(new Vector2(400, 200), new Vector2(500, 300), seconds: 1 / 60f);
        Assert.True(_run.Moves is { PlayerIndexPos: 0, IsPlayerJumping: false });

        // One swipe held for a second moves her from lane 0 to lane 2, so it must have counted
        // twice.
        Swipe(1, 0, seconds: 1);
        Assert.Equal(2, _run.Moves.PlayerIndexPos);
    }

    [Fact]
    public void ASwipeRightAfterAPauseIsFelt()
    {
        Assert.True(_game.Pause());
        _game.Resume();
        Swipe(1, 0);
        Assert.Equal(2, _run.Moves.PlayerIndexPos);
    }

    [Fact]
    public void ComingDownOnAHurdleIsALandingButAFastFrontalBlowIsAHit()
    {
        Swipe(0, 1);
        var hurdle = Stage.Spawn(Obstacles.Create(Cell.Jump, "track-runner/hurdle"), Melka.Position with { Y = Course.GroundY });
        // Kept inactive while she rises, then switched on beneath her, so that she meets it from
        // above. Ending higher than 1.4, where the start had her below 1, shows that she stands on
        // it.
        hurdle.Active = false;
        _game.Wait(0.4f);
        hurdle.Active = true;
        _game.WaitUntil(() => !_run.Moves.IsPlayerJumping);
        Assert.False(_run.GameFinished);
        Assert.True(Melka.Y > 1.4f);

        hurdle.Z += 1;
        _game.Wait(0.6f);
        // After 0.6 seconds to drop to the ground, the hurdle jumps from 1 on one side of her to 1
        // on the other in a single step. It must hit although no frame shows the two touching
        // midway.
        hurdle.Z -= 2;
        _game.Step();
        Assert.True(_run.GameFinished);
    }

    [Fact]
    public void AHoleBearsHerOnlyWhileSheIsInvulnerable()
    {
        _game.Wait(3);
        // Clearing before each step turns all ground cells to false and empties the middle grid,
        // so whatever is laid from now on is a hole without obstacles.
        _game.Stepping += () =>
        {
            Array.Clear(_run.Track.Map.GroundGrid);
            Array.Clear(_run.Track.Map.MiddleGrid);
        };
        _game.WaitUntil(() => _run.Track.Data.Any(laid => !laid.Piece.IsGround && laid.Piece.Node.Z < 10));
        _run.Settings.ForceDifficultLevel(DifficultLevel.LVL_3);
        _run.ApplyPowerUp(PowerUpType.INVENCIBLE);

        // While immune she must keep to running height over the hole; half a second after it ends
        // she has fallen and one of the three lives is gone.
        _game.WaitUntil(() => !_run.Inmune);
        Assert.InRange(Melka.Y, 0.85f, 1);
        _game.Wait(0.5f);
        Assert.Equal(2, _run.CurrentLives);
    }

    [Fact]
    public void AMeteoriteHitsOnlyTheLaneThatItMarked()
    {
        // She runs in the middle lane, so a strike on lane 0 must pass without a hit. Target
        // becomes null when it is over.
        _run.Meteorite.SpawnMeteorite(new Vector3(Course.LaneX(0), Course.GroundY, Melka.Z));
        _game.WaitUntil(() => _run.Meteorite.Target is null);
        Assert.False(_run.GameFinished);

        _run.Meteorite.SpawnMeteorite(Melka.Position with { Y = Course.GroundY });
        _game.WaitUntil(() => _run.GameFinished, timeout: MeteoriteController.StrikeTime);
    }

    [Fact]
    public void TheLevelReportedIsTheLevelShown()
    {
        _run.Settings.ForceDifficultLevel(DifficultLevel.LVL_4, index: 1);
        _run.Settings.NextLevel(isSpeedCard: false);
        _run.Settings.NextLevel(isSpeedCard: true);
        _run.Settings.NextLevel(isSpeedCard: true);
        // The step lets the display catch up before its text is compared with the controller's own
        // number.
        _game.Step();
        Assert.Equal(("Level 5", 5), (_run.Hud.ExtraHudLevelText, _run.CurrentLevel));
    }

    [Fact]
    public void AChunkThatTakesOverMidwayBeginsWithPlainGround()
    {
        _run.Settings.ForceDifficultLevel(DifficultLevel.LVL_5);
        // Makes a new map while pieces of the old one are still laid out; the column after the
        // last laid piece is the first to come from the new one.
        _run.Track.MakeMap();
        var next = _run.Track.Data[^1].GridC + 1;
        // Cast walks the grid column by column, lane by lane, so skipping next * Lanes cells lands
        // on column next. Nine clear columns of three lanes make 27 empty cells.
        var firstRow = _run.Track.Map.MiddleGrid.Cast<Cell>().Skip(next * Course.Lanes).TakeWhile(cell => cell == Cell.Nothing);
        Assert.True(firstRow.Count() >= 9 * Course.Lanes);
    }

    /// <summary>
    /// Right and up are signs: (0, -1) is a roll, (0, 1) a jump and (1, 0) a move to the right,
    /// each dragged over 150 units.
    /// </summary>
    private void Swipe(int right, int up, float seconds = 0.1f)
    {
        var from = Driver.Viewport(0.5f, 0.4f);
        _game.Drag(from, from + 150 * new Vector2(right, up), seconds);
    }
}
