/*
 * Tests the building blocks of minigames one at a time, without a game around them: difficulty
 * ladder, countdowns, shield, coins, pools, layouts, power-ups, scenery and the reacting
 * character. The constructor boots a driver on a temporary folder and spawns one root node, to
 * which each test attaches the piece it needs. Time moves only as the driver steps or waits, so
 * durations can be checked closely, mostly through AssertTakes.
 */
using Vantaro.Core.Minigames;
using Vantaro.Core.Minigames.Coins;
using Vantaro.Core.Minigames.CountDowns;
using Vantaro.Core.Minigames.Difficulty;
using Vantaro.Core.Minigames.Hud;
using Vantaro.Core.Minigames.Layouts;
using Vantaro.Core.Minigames.Reactions;
using Vantaro.Core.Minigames.Scenery;

namespace Vantaro.Core.Tests.Minigames;

/// <summary>The pieces that games are built from, each on an empty scene.</summary>
public sealed class KitTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Driver _game;
    private readonly Node _root;

    public KitTests()
    {
        _game = Economy.Boot.UnderTheTopBar(_folder.Path);
        _root = Stage.Spawn(new Node("Kit"));
    }

    public void Dispose()
    {
        // The game goes first, because it works on the folder that is deleted next.
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void TheLadderAnnouncesEachStepOnceAndRepeatsItsLast()
    {
        var banner = _root.AddChild(NewLevelText.Create());
        // Eight steps of two rounds each, "1a", "1b" up to "8a", "8b", so a value tells both the
        // step and the round.
        var ladder = new DifficultLadder<string>([.. Enumerable.Range(1, 8).Select(step => new[] { $"{step}a", $"{step}b" })], banner);
        var steps = 0;
        ladder.OnNewLevel += () => steps++;

        // Tuple items are evaluated from left to right, so NextLevel has moved on before GetLevel
        // and the banner are read. It returns 2 when it lands on a second round and 3 when it
        // lands on a first one.
        Assert.Equal((2, "1b", ""), (ladder.NextLevel(), ladder.GetLevel(), banner.Text));
        Assert.True(ladder.IsLastRound(ladder.GetLevel()));
        Assert.Equal((3, "2a", "Level 2"), (ladder.NextLevel(), ladder.GetLevel(), banner.Text));
        ladder.NextLevel();
        // A step taken during a speed card moves on to "3a" but leaves the banner at "Level 2".
        Assert.Equal((3, "3a", "Level 2"), (ladder.NextLevel(isSpeedCard: true), ladder.GetLevel(), banner.Text));

        ladder.ForceLevel(DifficultLevel.LVL_8, round: 1);
        Assert.Equal("Level 8", banner.Text);
        banner.UpdateText("");
        // Past the last round of step 8 the ladder returns to "8a" and announces nothing, so the
        // cleared banner stays empty.
        Assert.Equal((3, "8a", "", 3), (ladder.NextLevel(), ladder.GetLevel(), banner.Text, steps));
    }

    [Fact]
    public void CountDownsKeepTheirTimes()
    {
        var spoken = _root.AddChild(FullScreenCountDown.Create());
        var beeping = _root.AddChild(FullScreenCountDownOld.Create());
        var drummed = _root.AddChild(FullScreenCountDownDrumSticks.Create());
        var ends = 0;
        // All three share one counter, so each stage below expects it to rise by exactly one, and
        // a surplus end would upset the stages after it.
        spoken.OnEndCountDown = beeping.OnEndCountDown = drummed.OnEndCountDown = () => ends++;

        _game.Wait(2);
        _game.Tap("Start");
        _game.Wait(0.1f);
        _game.Shoot("drum-sticks");
        AssertTakes(4.7f, () => ends == 1);
        spoken.StartCountDown();
        // The second start must replace the first: two countdowns side by side would end twice.
        spoken.StartCountDown();
        AssertTakes(2.1f, () => ends == 2);
        spoken.StartCountDown(2, () => ends++);
        AssertTakes(0.7f, () => ends == 3);
        beeping.StartCountDown();
        AssertTakes(3, () => ends == 4);
    }

    [Fact]
    public void AShieldOpenedAgainStartsOverAndEndsOnce()
    {
        var shield = _root.AddChild(Shield.Create(diameter: 2));
        var ends = 0;
        shield.OnShieldEnd += () => ends++;
        _game.Step();
        Assert.False(shield.Node.Active);

        shield.OpenShield(2);
        // Waits until the first opening is visibly running out, so that the second one has to undo
        // a closing already under way.
        _game.WaitUntil(() => !shield.Node.Children[0].Active);
        shield.OpenShield(8);
        // The 8 seconds asked for are followed by about 3 seconds of closing. An end left over
        // from the first opening would arrive too early.
        AssertTakes(11, () => ends > 0);
        Assert.Equal((1, false), (ends, shield.Node.Active));
        // Opening twice must reuse the sound source instead of adding another.
        Assert.Single(shield.Node.GetAllInChildren<AudioSource>(includeInactive: true));
    }

    [Fact]
    public void ACoinPaysOnlyThePlayerAndComesBackWholeEvenIfPutAwayInMidSparkle()
    {
        var manager = _root.Add(new CoinManager { CoinTemplate = () => CoinLook.Flat(new Coin()), CoinMultiply = 3 });
        manager.Init(0, minQuantityPool: 5, delay: 0);
        var body = _root.AddChild("Body");
        body.Add(new CircleCollider2D());
        var coin = manager.Pooling.Take();
        coin.Active = true;
        // The body touches the coin but has no player tag yet, so nothing may be paid.
        _game.Wait(0.2f);
        Assert.Equal(0, manager.CoinsCollected);

        (body.Tag, body.Active) = (Tags.Player, false);
        // Switching the body off and on makes the contact begin anew, now with the tag in place.
        body.Active = true;
        _game.WaitUntil(() => manager.CoinsCollected == 3);
        // Puts the coin back while its collecting effect is running; the next Take hands out the
        // same node, whose look must be visible again.
        coin.Require<Coin>().DisableCoin();
        manager.Pooling.Take().Active = true;
        Assert.True(coin.Children[0].IsLive);
        _game.WaitUntil(() => !coin.Active);

        manager.CollectedCoins(body, 5);
        // The two touches gave 3 each and the direct call counts its 5 as given, so 3 + 3 + 5 =
        // 11; the wallet keeps its own total.
        Assert.Equal((11, 21), (manager.CoinsCollected, ManagerUser.UserInfo.Coins));
    }

    [Fact]
    public void TheCoinClockTakesANewRateWithinACycle()
    {
        var manager = _root.Add(new CoinManager());
        var asked = 0;
        CoinManager.OnCoin += () => asked++;
        // The rate is in coins per second, so 0.1 means one coin in 10 seconds, counted after a
        // delay of 1 second.
        manager.Init(0.1f, minQuantityPool: 0, delay: 1);
        _game.Wait(2);
        // At 2 seconds the cycle is 1 second old. The new rate makes it 2 seconds long, so 1
        // second remains instead of 9.
        manager.UpdateTimer(0.5f);
        AssertTakes(1, () => asked == 1);
        manager.ResetManager();
        // The reset brings back the rate given to Init, hence a full 10 seconds.
        AssertTakes(10, () => asked == 2);
        manager.Stop();
        Assert.False(_game.TryWaitUntil(() => asked > 2, timeout: 11));
    }

    /// <summary>
    /// At 1.5 coins a second, four whole seconds are due 6 coins, with halves carried over as 1 + 2
    /// + 1 + 2. A cap of 1 per tick leaves 4, and the last half second pays nothing.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 6)]
    [InlineData(1, 4)]
    public void TheLayoutCoinClockPaysWholeCoinsOnceASecond(int mostPerTick, int due)
    {
        var clock = new LayoutCoinClock();
        for (var frame = 0; frame < 4.5f * Time.FramesPerSecond; frame++)
        {
            _game.Step();
            clock.Advance(1.5f, mostPerTick);
        }

        Assert.Equal(due, clock.CoinCounter);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 2)]
    public void APoolOfASingleListedTemplateGrowsOnlyIfItMay(bool dynamic, int copies)
    {
        var pool = new GenericPooling([() => new Node("Copy")], initialStock: 2, _root, dynamic, quantityPool: 3);
        pool.Take().Active = true;
        pool.Take().Active = true;

        // GetObjectPooling runs before All is read. With both copies in use, a dynamic pool adds 3
        // and returns the third of 5; a fixed one returns null, which ElementAtOrDefault matches.
        Assert.Same(pool.GetObjectPooling(), pool.All.ElementAtOrDefault(2));
        Assert.Equal(copies, pool.All.Count);
    }

    [Fact]
    public void ALayoutOffersOnlyFreePointsAheadAndReportsMissedCoins()
    {
        var offset = _root.AddChild("Offset");
        (float X, float Y)[] places = [(2, -1), (9, 3), (12, 0)];
        var points = places.Select(at => offset.AddChild("Point", at.X, at.Y).Add(new LayoutCoin())).ToList();
        var layout = _root.Add(new MinigameLayout { Offset = offset });
        var missed = 0;
        Coin.OnBackToList += () => missed++;
        layout.GetDistances();
        // The extents are 12 - 2 = 10 across and 3 - (-1) = 4 up.
        Assert.Equal((10, 4, 12, points[2].Node), (layout.DistanceX, layout.DistanceY, layout.LastPosX, layout.LastElement));

        points[1].SpawnCoin(() => CoinLook.Flat(new Coin()));
        // The point at 9 is taken and the one at 2 is not far enough ahead, which leaves only the
        // one at 12.
        Assert.Equal([points[2]], layout.CoinsPoints);
        points[2].SpawnCoin(() => CoinLook.Flat(new Coin()));
        points[2].Node.GetInChildren<Coin>()!.Trigger();
        // Moves the whole layout out to the left. The coin at 12 was already triggered, so only
        // the one at 9 counts as missed.
        offset.X = -30;
        _game.Step(2);
        Assert.Equal((1, 0), (missed, offset.Children.Count));
    }

    [Fact]
    public void APowerUpIsAppliedOnceThoughTwoCollidersTouchIt()
    {
        var powerUp = new CountingPowerUp { Sprite = "icons/magnet" };
        _root.AddChild("Point").Add(new LayoutPowerUp()).SpawnPowerUp([powerUp], () => IngamePowerUp.Create());
        _game.Step(2);
        _game.Shoot("power-up");
        // Head and feet overlap the power-up in the same step, so it must remember that it has
        // been taken.
        _root.AddChild(new Node("Head") { Tag = Tags.Player }).Add(new CircleCollider2D());
        _root.AddChild(new Node("Feet") { Tag = Tags.Player }).Add(new CircleCollider2D());
        _game.Wait(0.2f);

        Assert.Equal(1, powerUp.Applied);
        Assert.Null(Stage.Find<IngamePowerUp>());
    }

    [Fact]
    public void DriftingSceneryComesRoundAgain()
    {
        var cloud = _root.AddChild("Cloud", -10, 1);
        _root.Add(new Parallax());

        _game.WaitUntil(() => cloud.X > 0);
        // The cloud drifts left and re-enters at 1.3 in viewport units, 30 percent of the screen's
        // width beyond the right edge, at its old height.
        Assert.Equal(1.3f, Camera.Main!.WorldToViewport(cloud.Position).X, precision: 3);
        Assert.Equal(1, cloud.Y, precision: 3);
    }

    [Fact]
    public void AReactionIsDroppedDuringAnotherUnlessItIsForced()
    {
        var fan = _root.AddChild(InGameCharacter.Create(CharacterId.BORRIK));
        var hidden = fan.Node.XY;
        fan.StartGoodActionAnimation();
        // Comes while the good reaction is running and must be dropped, so the thumb is still up
        // afterwards.
        fan.StartLoseAnimation();
        _game.Wait(0.4f);
        Assert.True(fan.Skeleton.IsPlaying("thumbs_up"));

        // Turbo is the forced case: it takes over from a running reaction, holds for its 3 seconds
        // and then returns the character to its hidden place.
        fan.StartTurboAnimation(3);
        _game.Wait(3);
        Assert.True(fan.Skeleton.IsPlaying("turbo") && fan.Node.Y > UiCamera.View.Bottom - 1);
        _game.Wait(0.6f);
        Assert.Equal((hidden, false), (fan.Node.XY, fan.IsAnimating));
    }

    /// <summary>
    /// Measures from the call, so the action under test must start right before it. Being early
    /// fails as much as being late, beyond the slack of 0.12 seconds.
    /// </summary>
    private void AssertTakes(float seconds, Func<bool> done)
    {
        const float Slack = 0.12f;
        var start = Time.Now;
        _game.WaitUntil(done);
        Assert.InRange(Time.Now - start, seconds - Slack, seconds + Slack);
    }

    private sealed class CountingPowerUp : PowerUp
    {
        public int Applied { get; private set; }

        public override void Apply() => Applied++;
    }
}
