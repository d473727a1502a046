/*
 * Puts single platforms, props and pickups in Pirro's way and checks how he bounces, is held or is
 * rescued, then how rows are replaced as they go. The constructor loads the game's scene from the
 * lobby, starts without cards and moves Pirro to one side, where only what a test places can
 * interfere. PutUnderPirro and WaitForBounce cover the single platforms, while Clear removes whole
 * rows to make the generator react. The last test builds rows of all rounds and examines them
 * without playing.
 */
using Vantaro.Games.PlatformJump;
using Vantaro.Games.PlatformJump.Elements;
using Vantaro.Games.PlatformJump.Jumper;
using Vantaro.Games.PlatformJump.Levels;
using Vantaro.Games.PlatformJump.Pickups;
using Vantaro.Playtest.Playing;
using static Vantaro.Games.PlatformJump.Elements.Platform;

namespace Vantaro.Games.Tests.PlatformJump;

/// <summary>Each starts at Pirro's first drop, with him moved aside from the rows, and sets up the situation that it is about.</summary>
public sealed class PlatformJumpRuleTests : IDisposable
{
    /// <summary>
    /// The x at which Pirro falls and where the tests place platforms for him, clear of the rows of
    /// the course.
    /// </summary>
    private const float Aside = 5;

    private readonly TempFolder _folder = new();
    private readonly Driver _game;
    private readonly Controller _climb;

    public PlatformJumpRuleTests()
    {
        PreparedSave.Write(_folder.Path);
        _game = App.Start(new BootOptions { DataFolder = _folder.Path });
        _game.WaitForScene(SceneNames.Lobby);
        Stage.Load(PlatformJumpScene.Name);
        _game.WaitForScene(SceneNames.ChooseGameCards);
        _game.ChooseCards();
        _climb = Controller.Instance;
        _game.WaitUntil(() => _climb.GameStarted);
        Pirro.Node.XY = new Vector2(Aside, 0.5f);
    }

    private JumpPlayer Pirro => _climb.Player;

    private MapGenerator Map => _climb.Generator;

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void ABranchBreaksAtTheFirstLandingAndLeavesItsCoin()
    {
        var branch = PutUnderPirro(PlatformTemplates.DryBranch());
        branch.SpawnCoin();
        var coin = branch.CoinParent.Children[0];
        // Moved out of his path, so that the coin cannot vanish by being collected.
        coin.LocalX = -4;

        // Ends on a bounce as well, so that a branch which wrongly carries him fails on the next
        // line instead of running out of time.
        _game.WaitUntil(() => branch.IsDestroyed || Pirro.Rigidbody.VelocityY > 1, timeout: 2);
        Assert.True(Pirro.Node.Y < branch.Node.Y);
        _game.WaitUntil(() => branch.IsDestroyed, timeout: 1);
        Assert.True(coin.IsLive);
    }

    [Fact]
    public void ACloudIsPassedFromBelowAndTakesOneBounce()
    {
        // He is on his way up when the cloud appears, so he meets it from below first.
        WaitForBounce();
        var cloud = PutUnderPirro(PlatformTemplates.Cloud());
        _game.WaitUntil(() => Pirro.Rigidbody.VelocityY < 0);
        // At the top of the jump he is above the cloud and it is still solid, so passing through
        // did not use it up.
        Assert.True(cloud.Collider.Enabled && Pirro.Feet.Bounds.Bottom > cloud.Node.Y);

        WaitForBounce();
        Assert.False(cloud.Collider.Enabled);
        _game.WaitUntil(() => cloud.IsDestroyed, timeout: 1.1f);
    }

    [Fact]
    public void AFireworkBouncesUntilItGoesOff()
    {
        var firework = PutUnderPirro(PlatformTemplates.Firework());
        for (var i = 0; i < 3; i++)
        {
            WaitForBounce();
            // The firework lies at -1, so feet near that height show that he bounced on it and not
            // on something further down.
            Assert.InRange(Pirro.Feet.Bounds.Bottom, -1.3f, -0.8f);
        }

        _game.WaitUntil(() => firework.IsDestroyed, timeout: 1);
    }

    [Fact]
    public void ATrampolineAddsItsForceAndAPauseInTheRiseScoresNothing()
    {
        PutUnderPirro(PlatformTemplates.LilyPad()).AddModifier(PropTemplates.Trampoline);
        WaitForBounce();
        Assert.Equal(13.5f, Pirro.Rigidbody.VelocityY, tolerance: 0.01f);

        _game.WaitUntil(() => _climb.Hud.Score > 2);
        Time.Scale = 0;
        // Two frames pass before the score is read, so that what the pause still lets through is
        // not counted against it.
        _game.Step(2);
        var score = _climb.Hud.Score;
        _game.Step(60);
        Assert.Equal(score, _climb.Hud.Score);
    }

    [Fact]
    public void ATornadoHoldsHimAndThrowsHimInwards()
    {
        Stage.Spawn(PropTemplates.Tornado(), new Vector3(Aside, -0.8f, 0));
        _game.WaitUntil(() => Pirro.Disabled, timeout: 1);
        _game.Wait(1);
        _game.Shoot("tornado");
        _game.WaitUntil(() => !Pirro.Disabled, timeout: 1.6f);
        _game.Wait(0.3f);
        // He was caught at x 5, right of the middle, so a throw inwards has a negative speed.
        Assert.True(Pirro is { Disabled: false, Rigidbody.VelocityX: -3 });
        Assert.Equal(1, _climb.CurrentLives);
    }

    [Fact]
    public void OnlyPirroCollectsAPowerUpAndAShieldedFallCostsNothing()
    {
        // The shield lies on a platform of the second row, which touches it for 0.2 seconds
        // without collecting it.
        var shield = Stage.Spawn(PickupTemplates.Shield(), Map.Elevations[1].Platforms[0].Node.Position);
        _game.Wait(0.2f);
        Assert.False(_climb.Invincible);
        shield.Node.Position = Pirro.Node.Position;
        _game.WaitUntil(() => _climb.Invincible, timeout: 0.1f);

        // Drops him below the view, to set off the rescue that the shield pays for.
        Pirro.Node.Y = -8;
        _game.WaitUntil(() => Pirro.Disabled);
        _game.Wait(3.6f);
        _game.Shoot("rescue");
        _game.WaitUntil(() => !Pirro.Disabled);
        Assert.True(_climb is { CurrentLives: 1, IsPlayerAlive: true });
        _game.WaitUntil(() => !_climb.Invincible);
    }

    [Fact]
    public void RowsThatGoInOneFrameMoveTheLadderOnOnce()
    {
        Clear(Map.Elevations.Take(7));
        _game.Step(3);
        // Seven rows go at once, but the round index moves by one only. A step for each row would
        // also have added more rows than the sum below.
        Assert.True(_climb.DifficultController is { CurrentDifficultLevel: 0, IndexDifficultRound: 1 });
        Assert.Equal(5 + 12, Map.Elevations.Count);
    }

    [Fact]
    public void ALilyPadSproutsForARescueAndInAGapThatCannotBeJumped()
    {
        Clear(Map.Elevations.Take(3));
        WaitForBounce();
        // With the lowest rows gone, the new first row must stand at the starting height, where he
        // can land on it.
        Assert.Equal(Map.ElevationStart, Map.Elevations[0].Node.Y, tolerance: 0.01f);

        // With no row left to choose from, the search must supply a platform of its own, in the
        // lower half of the view.
        Clear(Map.Elevations);
        var platform = Map.FindRespawnPlatform();
        Assert.Equal(PlatformType.NORMAL, platform.Type);
        Assert.InRange(Course.ViewportOf(platform.Node).Y, 0, 0.5f);
    }

    [Fact]
    public void EveryRowOfEveryRoundCanBeClimbed()
    {
        foreach (var round in PlatformJumpTable.Load().Ladder.Levels.SelectMany(level => level))
        {
            // Forty rows for each round give the random choices many chances to go wrong. They
            // pile up in one list, so the joins between rounds are checked too.
            Map.LoadLevel(round with { Elevations = 40 });
            Map.SpawnLevel(lastRound: false);
        }

        foreach (var (row, above) in Map.Elevations.Zip(Map.Elevations.Skip(1)))
        {
            var footholds = row.Platforms.FindAll(platform => platform.Bounces);
            // Some platform that bounces must have no obstacle within 1 unit of its x in the row
            // above, or the jump from it would be blocked.
            Assert.Contains(footholds, platform => above.Obstacle is null || MathF.Abs(above.Obstacle.Node.X - platform.Node.X) > 1);
            // A moving platform needs a row to itself.
            Assert.True(row.Platforms.Count == 1 || !row.Platforms.Exists(platform => platform.Type == PlatformType.MOVABLE));
        }
    }

    /// <summary>
    /// The platforms are gathered in a list first, because destroying them can change the rows that
    /// are being read.
    /// </summary>
    private static void Clear(IEnumerable<Elevation> rows) =>
        rows.SelectMany(row => row.Platforms).ToList().ForEach(platform => platform.DestroyPlatform(0));

    private static Platform PutUnderPirro(Platform platform) => Stage.Spawn(platform, new Vector3(Aside, -1, 0));

    private void WaitForBounce()
    {
        // He must be seen falling first, so a rise that is already under way does not pass for a
        // new bounce.
        _game.WaitUntil(() => Pirro.Rigidbody.VelocityY < 0, timeout: 2);
        _game.WaitUntil(() => Pirro.Rigidbody.VelocityY > 6, timeout: 2);
    }
}
