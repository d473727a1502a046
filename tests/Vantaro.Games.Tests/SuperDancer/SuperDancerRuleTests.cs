/*
 * Checks the rules of orders, lives, time and cards in the dancing game. The constructor boots the
 * game on a prepared save, and Start takes it through the card choice until the desk is shown;
 * only the test on drawing orders does without Start. Tests press buttons through the input queue,
 * and some set the clock or start a routine directly to reach a rare moment quickly.
 */
using Vantaro.Core;
using Vantaro.Core.Widgets.Pointing;
using Vantaro.Games.SuperDancer;
using Vantaro.Games.SuperDancer.Levels;
using Vantaro.Games.SuperDancer.Orders;
using Vantaro.Playtest;
using Vantaro.Playtest.Players;
using Vantaro.Playtest.Playing;

namespace Vantaro.Games.Tests.SuperDancer;

public sealed class SuperDancerRuleTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Driver _game;

    public SuperDancerRuleTests()
    {
        PreparedSave.Write(_folder.Path);
        _game = App.Start(new BootOptions { DataFolder = _folder.Path });
    }

    /// <summary>
    /// Looked up on each use, because the game is entered in Start, after the constructor has run.
    /// </summary>
    private static Controller Dance => Controller.Instance;

    /// <summary>
    /// Asks for the hint's button anew each time, so after a right press it already means the next
    /// item's button.
    /// </summary>
    private static InstructionButton Right => Dance.Desk.ButtonFor(Dance.OrderController.SendInfoForAHint())!;

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void TheHandGuidesTheFirstOrderOnlyAndTheHintFollowsAWait()
    {
        Start();
        var hand = _game.WaitFor<Hand>();
        _game.Shoot("hand");
        Assert.Equal(Right.Node.XY, hand.Node.XY);

        Press(Right);
        // Six seconds after the press the button must still be at rest; the hint may begin only in
        // the five seconds that follow.
        _game.Wait(6);
        Assert.True(hand.IsDestroyed);
        Assert.Equal(1, Right.Node.Scale);
        _game.WaitUntil(() => Right.Node.Scale > 1.1f, timeout: 5);
    }

    [Fact]
    public void AnEarlyPressCountsAndTheNextItemStillGrowsToFullSize()
    {
        Start();
        Press(Right);
        var order = Dance.OrderController.Orders;
        // A scale of 0 shows that the item has not begun to appear, which makes the next press an
        // early one.
        Assert.Equal(0, order[0].Node.Scale);

        Press(Right);
        _game.Wait(2);
        Assert.Equal(1, Assert.Single(order).Node.Scale, tolerance: 0.01f);
    }

    [Fact]
    public void AWrongPressCostsOneLifeAndTheSameOrderGoesOn()
    {
        Start();
        var first = Dance.OrderController.Orders[0];
        PressWrong();
        // This wrong press and the right one after it come before the game listens again, so
        // neither may count. Lives stand at 2 and the first item is still the same object; only
        // the press after the wait earns the 35 points.
        PressWrong();
        Press(Right);
        _game.WaitUntil(() => Dance.IsListening);
        _game.Wait(0.5f);
        _game.Shoot("resumed");
        Assert.Equal((2, first), (Dance.CurrentLives, Dance.OrderController.Orders[0]));

        Press(Right);
        Assert.Equal(35, Dance.Hud.Score);
    }

    [Fact]
    public void AnOrderPaysAtMostFiveCoinsAndAddsThreeSeconds()
    {
        Start();
        // Answering with 11 seconds left gives 11 + 3 = 14, and the coins stop at 5 however much
        // time remained.
        _game.WaitUntil(() => Dance.CurrTime == 11, timeout: 60);
        _game.Shoot("low-time");
        Press(Right);

        Assert.Equal((14, 5), (Dance.CurrTime, Dance.CoinManager.CoinsCollected));
    }

    [Fact]
    public void TimeThatRunsOutAfterAWrongPressEndsThePlayWhenItResumes()
    {
        Start();
        Dance.CurrTime = 2;
        _game.WaitUntil(() => Dance.CurrTime == 1);
        PressWrong();
        // The clock runs to 0 while the wrong press still holds up the play, so the end must wait,
        // and then come within two seconds.
        _game.WaitUntil(() => Dance.CurrTime == 0);
        Assert.False(Dance.IsEnding);

        _game.WaitUntil(() => Dance.IsEnding, timeout: 2);
        Assert.False(Dance.Set.CountDown.IsCounting);
    }

    [Fact]
    public void TimeThatRunsOutUnderACardEndsThePlayAfterIt()
    {
        Start(GameCardId.EXTRALIFE_BRONZE);
        Dance.CurrTime = 1;
        // Started directly with one second left, so that the clock reaches 0 while the card is
        // still being applied.
        Dance.StartRoutine(Dance.UseLifeCard(useMultiplier: false));
        _game.WaitUntil(() => Dance.CurrTime == 0);
        Assert.True(Dance is { CardIsApplying: true, IsEnding: false });

        _game.WaitUntil(() => Dance.IsEnding, timeout: 2);
    }

    [Theory]
    [InlineData(GameCardId.ROCKET_SILVER)]
    [InlineData(GameCardId.ROCKET_BRONZE, GameCardId.ROCKET_GOLD)]
    [InlineData(GameCardId.ROCKET_GOLD, GameCardId.ROCKET_GOLD, GameCardId.ROCKET_GOLD)]
    public void SpeedCardsPromiseThePointsOfTheOrdersThatTheyPlay(params GameCardId[] cards)
    {
        Start(cards);
        var promised = Dance.Hud.Score;
        _game.WaitFor<Hand>();
        // One press for each item, as many as the order has, until the score moves. Had the cards'
        // own orders paid again beyond the promise, the sum below would not be exactly 35 more.
        while (Dance.Hud.Score == promised)
        {
            Press(Right);
        }

        Assert.Equal(promised + 35, Dance.Hud.Score);
    }

    [Fact]
    public void AForcedOrderStandsStillInAPause()
    {
        Start();
        Press(Right);
        _game.Pause();
        // The one press before the pause earned the 35 points; a routine that ran on under the
        // pause would add to them.
        Dance.StartRoutine(Dance.OrderController.ForceCorrectAnswer());
        _game.Wait(1);

        Assert.Equal(35, Dance.Hud.Score);
    }

    [Fact]
    public void OrdersVaryUnlessThePaletteHasTwoAndNeverOutgrowIt()
    {
        // The set keeps distinct orders only, so fifty draws from a palette of two must all be the
        // same, while three types must give at least six different ones.
        Assert.Single(Orders(2));
        Assert.True(Orders(3).Count > 5);
        Assert.Contains("instructionsCount", Assert.ThrowsAny<Exception>(new LevelData(4, 3).Check).Message);

        static HashSet<string> Orders(int size) =>
        [
            .. Enumerable.Range(0, 50)
                .Select(_ => OrderController.Draw(size, [.. InstructionType.All()[..size]]))
                .Select(order => string.Join(' ', order.Select(type => type.InsType))),
        ];
    }

    private void Start(params GameCardId[] cards)
    {
        _game.ReachCardChoice(CharacterId.KESTLE);
        _game.ChooseCards(cards);
        // Right reads the desk and the current order, so no test may press before the desk is
        // shown.
        _game.WaitUntil(() => Dance.Desk.IsShown, timeout: 60);
    }

    private void PressWrong() => Press(Dance.Desk.AllButtons.First(button => button != Right));

    private void Press(InstructionButton button)
    {
        var point = Finger.Over(button.Node.XY);
        InputQueue.Press(point);
        // Press and release each get a step of their own, so the game sees them in separate
        // frames.
        _game.Step();
        InputQueue.Release(point);
        _game.Step();
    }
}
