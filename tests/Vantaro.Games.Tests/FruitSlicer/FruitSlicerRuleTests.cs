/*
 * Plays single rounds of the slicing game with queued touches and checks cuts, misses, bombs, slow
 * motion and scoring. The constructor goes only as far as the card choice. StartAndWaitForFruit
 * then starts without cards and hands over the one fruit in the air, while the test about speed
 * cards chooses its own. Touch makes a short press of its own, and longer swipes are queued step
 * by step.
 */
using Vantaro.Core;
using Vantaro.Core.Minigames.Difficulty;
using Vantaro.Games.FruitSlicer;
using Vantaro.Games.FruitSlicer.Thrown;
using Vantaro.Playtest;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Games.Tests.FruitSlicer;

/// <summary>Each starts as the first fruit is thrown, with lives to spare, and sets up the situation that it is about.</summary>
public sealed class FruitSlicerRuleTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Driver _game;

    public FruitSlicerRuleTests()
    {
        PreparedSave.Write(_folder.Path);
        _game = App.Start(new BootOptions { DataFolder = _folder.Path });
        _game.ReachCardChoice(CharacterId.BORRIK);
    }

    /// <summary>
    /// Looked up at each use, because the constructor stops before the cards are chosen and so has
    /// no running round to keep hold of.
    /// </summary>
    private static Controller Slicer => Controller.Instance;

    public void Dispose()
    {
        // The game keeps its data in the folder, so it is shut down before the folder goes.
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void AOneFrameSwipeCutsAndTheMarkAndPiecesOutliveTheFruit()
    {
        var fruit = StartAndWaitForFruit();
        // Taken before the cut, since the fruit is destroyed by the time that they are compared.
        var (mark, height) = (fruit.Slice, fruit.Node.Y);
        InputQueue.Press(Finger.Over(new Vector2(-6, height)));
        _game.Step();
        _game.Step();
        Assert.False(fruit.IsCut);

        // One move carries the finger from x -6 to 6, so the fruit is hit only by the path between
        // two frames, not by either end.
        InputQueue.Move(Finger.Over(new Vector2(6, height)));
        _game.Wait(0.2f);
        // The mark belonged to the fruit and is still live after it, so it must not be destroyed
        // along with it.
        Assert.True(fruit.IsDestroyed && mark is { IsLive: true, Active: true });
        Assert.Contains(Mixer.Voices, voice => Slicer.Swords.Contains(voice.Clip));
        Assert.Equal([true, true, true], Stage.FindAll<Rotation>().Select(piece => piece.Node.Y > height));

        _game.Wait(2);
        // By now the pieces have had time to fall, and they must not count as a missed fruit.
        Assert.Equal((50, 3), (Slicer.Hud.Score, Slicer.CurrentLives));
    }

    [Fact]
    public void ANewStrokeDoesNotCutWhatLiesBetweenItAndTheLast()
    {
        var fruit = StartAndWaitForFruit();
        Touch(fruit.Node.XY - new Vector2(2, 0));
        // The straight way from the last touch leads through the fruit, but the finger was up in
        // between. Its position is read anew for each touch, as it is in flight.
        Touch(fruit.Node.XY + new Vector2(2, 0));
        Assert.False(fruit.IsCut);

        Touch(fruit.Node.XY);
        Assert.True(fruit.IsCut);
    }

    [Fact]
    public void AFruitThatSlipsPastTheDeadZoneIsStillAMiss()
    {
        StartAndWaitForFruit();
        // With the zone off, the life can only be lost through some other check on the fruit's
        // fall.
        Slicer.RelativeDeadZone.Node.Active = false;
        _game.WaitUntil(() => Slicer.CurrentLives == 2, timeout: 5);
    }

    [Fact]
    public void BreakItAllBurstsEachFruitOnceAndParkedOnesAreNotThrown()
    {
        var first = StartAndWaitForFruit();
        // The level is forced before the cut, so that the round which follows has more than one
        // fruit.
        Slicer.DifficultController.ForceLevel(DifficultLevel.LVL_2);
        Touch(first.Node.XY);
        _game.WaitUntil(() => Slicer.SpawnedFruits.Count > 1);
        // The pieces of the first fruit may still be about, so they are remembered and left out of
        // the count below.
        var debris = Stage.FindAll<Rotation>();
        // A copy, because the game's own list may change while the fruits burst.
        var fruits = Slicer.SpawnedFruits.ToArray();
        Slicer.ApplyBreakItAll();
        Slicer.ApplyBreakItAll();

        _game.Wait(0.45f);
        // A height of exactly -19 shows that a parked fruit burst where it was, without being
        // thrown first.
        Assert.All(fruits, fruit => Assert.True(fruit.IsDestroyed && fruit.Node.Y == -19));
        Assert.Equal(3 * fruits.Length, Stage.FindAll<Rotation>().Except(debris).Count());
        _game.Wait(2);
        // In the first test a lone fruit earns 50. At 50 for each fruit, this round of two or more
        // would have brought the total to at least 150.
        Assert.Equal(100, Slicer.Hud.Score);
    }

    [Fact]
    public void TwoBombsAndTheFruitThatThenFallsCostOneLifeAndTheRoundComesAgain()
    {
        StartAndWaitForFruit();
        var round = Slicer.DifficultController.GetLevel();
        // Both bombs lie at the same x and y and differ only in depth, so one touch sets off both.
        Stage.Spawn(ElementTemplates.Bomb(), new Vector3(5, 0, 3), Slicer.Spawner.Instances);
        Stage.Spawn(ElementTemplates.Bomb(), new Vector3(5, 0, 6), Slicer.Spawner.Instances);
        Touch(new Vector2(5, 0));
        Assert.Equal(0.1f, Slicer.RelativeTime);

        // As when slow motion runs out.
        Slicer.RelativeTimeModify(reset: true);
        _game.WaitUntil(() => !Slicer.BombEnabled);
        _game.Wait(1);
        // From 3 lives to 2: the second bomb and the fruit that falls meanwhile take nothing more.
        Assert.Equal((2, 1f), (Slicer.CurrentLives, Slicer.RelativeTime));
        Assert.Equal((1f, 1f), (Slicer.SourceRewind.Volume, Slicer.SourceRewind.Pitch));
        Assert.Same(round, Slicer.DifficultController.GetLevel());
    }

    [Fact]
    public void TheEndOfARoundCutsSlowMotionShort()
    {
        var fruit = StartAndWaitForFruit();
        Stage.Spawn(ElementTemplates.Snail(), new Vector3(5, -2, 3), Slicer.Spawner.Instances);
        Touch(new Vector2(5, -2));
        _game.Wait(0.5f);
        Assert.Equal((0.25f, 1f), (Slicer.RelativeTime, Slicer.Fairground.Panels[0].RippleCount));

        // It is the only fruit of the round, so cutting it ends the round while the snail's slow
        // motion is still on.
        Touch(fruit.Node.XY);
        _game.Wait(2.2f);
        Assert.Equal((1f, 0f, 1f), (Slicer.RelativeTime, Slicer.Fairground.Panels[0].RippleCount, Slicer.SourceRewind.Pitch));
    }

    [Fact]
    public void TheScoreCountsOnFromTheSpeedCardsPoints()
    {
        // A multiplier card puts the hand-back off until after the last round has been scored.
        _game.ChooseCards(GameCardId.ROCKET_BRONZE, GameCardId.MULTIPLIER_BRONZE);
        _game.WaitUntil(Slicer.AllVelocityCardsEnded, timeout: 30);
        var points = (int)Slicer.FakePointsAfterSpeedCardEnds;
        // Runs until an uncut fruit heads the list, which means that the next round has begun. In
        // each frame before that, the score may hold the last round's 50 or not yet, but nothing
        // else.
        while (Slicer.SpawnedFruits.Count == 0 || Slicer.SpawnedFruits[0].IsCut)
        {
            Assert.InRange(Slicer.Hud.Score, points, points + 50);
            _game.Step();
        }

        Assert.Equal(points + 50, Slicer.Hud.Score);
    }

    private Fruit StartAndWaitForFruit()
    {
        _game.ChooseCards();
        // The pattern asks for exactly one fruit, already above 0.2, so that it is in view and can
        // be touched.
        _game.WaitUntil(() => Slicer.SpawnedFruits is [{ Node.Y: > 0.2f }], timeout: 15);
        Slicer.CurrentLives = 3;
        return Slicer.SpawnedFruits[0];
    }

    private void Touch(Vector2 point)
    {
        InputQueue.Press(Finger.Over(point));
        _game.Step();
        // The release gets a frame of its own, so the next touch begins a new stroke.
        InputQueue.Release(Finger.Over(point));
        _game.Step();
    }
}
