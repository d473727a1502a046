/*
 * Sets up moments of a flight with Rovo and checks shields, magnets, hits and revivals,
 * projectiles and the passing land. The constructor runs the game through the card choice and the
 * count-down, and only then raises the lives, so a single hit leads to a revival and not to the
 * end. Tests call the controller directly for stars, magnets and hits, or spawn hazards on Rovo,
 * and let game time pass until the effect shows. The last rule concerns only the table of levels.
 */
using Vantaro.Core;
using Vantaro.Core.Minigames.Layouts;
using Vantaro.Games.Jetpack;
using Vantaro.Games.Jetpack.Elements;
using Vantaro.Games.Jetpack.Flyer;
using Vantaro.Games.Jetpack.Levels;
using Vantaro.Playtest;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Games.Tests.Jetpack;

/// <summary>Each starts as the count-down ends, with lives to spare, and sets up the situation that it is about.</summary>
public sealed class JetpackRuleTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Driver _game;
    private readonly Controller _flight;

    public JetpackRuleTests()
    {
        PreparedSave.Write(_folder.Path);
        _game = App.Start(new BootOptions { DataFolder = _folder.Path });
        _game.ReachCardChoice(CharacterId.ROVO);
        _game.ChooseCards();
        // Fetched only after the cards are chosen, when the game has its controller.
        _flight = Controller.Instance;
        _game.WaitUntil(() => !Rovo.BlockInput);
        _flight.CurrentLives = 3;
    }

    private RovoController Rovo => _flight.Player;

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void AHundredStarsGiveAShieldThatEnds()
    {
        // Rovo has been off the stage before, as at the end of a play.
        Rovo.Node.Active = false;
        Rovo.Node.Active = true;
        for (var stars = 0; stars < 100; stars++)
        {
            // Looked at before each star, so 99 stars must give nothing and the hundredth must
            // make the difference.
            Assert.False(Rovo.Invincible);
            _flight.AddStar();
        }

        // The mine sits on Rovo for the second in which the shield is tested, and is removed so
        // that it cannot hit him when the shield ends.
        Stage.Spawn(HazardTemplates.Mine(), Rovo.Node.Position).Destroy(delay: 1);
        _game.Wait(1);
        Assert.True(Rovo is { Invincible: true, Alive: true });
        _game.WaitUntil(() => !Rovo.Invincible, timeout: 10);
    }

    [Fact]
    public void ASecondMagnetRunsItsFullTime()
    {
        _flight.PlayerMagnet(2);
        _game.Wait(1.5f);
        _flight.PlayerMagnet(2);
        _game.Wait(1.5f);
        // At 3 seconds the first magnet, due to end at 2, must not have switched off the second,
        // which lasts until 3.5. At 3.6 it must be off, so the times do not add up to 4 either.
        Assert.True(_flight.Magnet);
        _game.Wait(0.6f);
        Assert.False(_flight.Magnet);
    }

    [Fact]
    public void LayoutsPlacedDuringAHitWaitForTheRevive()
    {
        // With the map empty, the layout found below must have been placed after the hit.
        Assert.True(_flight.MapController.IsMapEmpty);
        _flight.PlayerHit();
        var layout = _game.WaitFor<MovingLayout>();
        _game.Wait(0.5f);
        // Still exactly where it was placed half a second ago, so the course stands still while
        // Rovo is down.
        Assert.Equal(Course.SpawnX, layout.Node.X);

        _game.WaitUntil(() => Rovo.Alive);
        _game.Wait(0.5f);
        Assert.True(layout.Node.X < Course.SpawnX);
    }

    [Fact]
    public void AReviveInMidFallDoesNotSitRovoDown()
    {
        FlyToTheCeiling();
        _flight.PlayerHit();
        // FlyToTheCeiling leaves the finger down, and without this Rovo would have thrust again on
        // his revival.
        InputQueue.Cancel();
        _game.WaitUntil(() => Rovo.Alive);
        Assert.False(Rovo.CheckGrounded());

        _game.Wait(2);
        Assert.True(Rovo.Node.GetInChildren<Skeleton>()!.IsPlaying("running"));
    }

    [Fact]
    public void ACraneTakesALifeAndLetsGoWhereItCaught()
    {
        FlyToTheCeiling();
        var height = Rovo.Node.Y;
        Stage.Spawn(HazardTemplates.Crane(), Rovo.Node.Position);
        _game.Wait(0.5f);
        // One life of three is gone and his figure is hidden while the crane has him.
        Assert.Equal((2, false), (_flight.CurrentLives, Rovo.Figure.Node.Active));

        _game.WaitUntil(() => Rovo.Alive);
        // He comes back at the height where he was caught, and only afterwards falls to the
        // ground.
        Assert.Equal(height, Rovo.Node.Y, tolerance: 0.1f);
        _game.WaitUntil(() => Rovo.CurrentState == RovoController.State.GROUNDED, timeout: 3);
    }

    [Fact]
    public void AProjectileFromTheLeftWarnsCrossesAndGoes()
    {
        // Shielded, he survives the rocket that is aimed at him, so it can be followed across the
        // whole screen.
        _flight.PlayerInvicible(30);
        var rocket = Stage.Spawn(HazardTemplates.Rocket(), new Vector3(-11, 0, 0));
        _flight.Info.ShowWarning(rocket);
        rocket.Init(rocket.Speed, Direction.RIGHT);
        _game.WaitUntil(() => rocket.Ready);
        var warning = _game.WaitFor<ProjectileWarning>();
        // Once ready, the rocket has taken on Rovo's height, and its warning stands at the left
        // edge, where it will come in.
        Assert.Equal(Rovo.Node.Y, rocket.Node.Y, tolerance: 0.01f);
        Assert.InRange(Course.ViewportOf(warning.Node).X, 0, 0.1f);

        _game.WaitUntil(() => rocket.IsDestroyed, timeout: 6);
        Assert.True(warning.IsDestroyed && Rovo.Alive);
    }

    [Fact]
    public void TheDistanceGrowsEvenlyAcrossSwitchesOfLand()
    {
        var lands = _flight.ParallaxController;
        _game.Wait(1);
        var (first, distance) = (lands.CurrentParallax, lands.DistanceTravelled);
        // Two switches in the same frame, with no time passing, so any change in the distance
        // would come from the switching.
        lands.LoadParallax(0);
        lands.NextParallax();
        Assert.Equal(distance, lands.DistanceTravelled);

        // A hit would hold up the course and spoil the measured six seconds.
        _flight.PlayerInvicible(30);
        _game.Wait(6);
        Assert.Equal(distance + 6 * lands.Speed, lands.DistanceTravelled, tolerance: 0.1f);
        Assert.False(first.Node.Active);
    }

    [Fact]
    public void ABobbingLayoutMayNotBeInTheEndlessLevel()
    {
        var table = JetpackTable.Load();
        var endless = new JetpackConfig { ParallaxSpeed = 3, RequiredLayouts = MinigameLevelConfig.Endless, Layouts = ["one-bee"] };

        // The copy holds only the endless level, so the complaint cannot be about another one.
        Assert.Contains("must not bob", Assert.ThrowsAny<Exception>((table with { Levels = [endless] }).Check).Message);
    }

    private void FlyToTheCeiling()
    {
        // The finger stays down when this returns. The check makes sure that he really is in the
        // air, as the callers rely on it.
        InputQueue.Press(Finger.Anywhere);
        _game.Wait(2);
        Assert.True(Rovo.Node.Y > 1.5f);
    }
}
