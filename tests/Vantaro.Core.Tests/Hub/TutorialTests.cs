/*
 * Plays the tutorial from a fresh start or from a later step, both as told and against the rules.
 * StartWithTinyGame boots the game, registers TinyGame as the scene to be played, sets the step
 * and enters the hub. Tests then follow the pointing hand with TapTheHand, get past the game with
 * LoseThePlay, and finish by checking the step, the reported steps or, through AssertTheHubIsFree,
 * that nothing blocks the player any more. The current step is static, so it is set anew for each
 * game.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Minigames.Finish;
using Vantaro.Core.Scenes.MissionControl;
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Core.Scenes.MissionControl.Leaderboard;
using Vantaro.Core.Tests.Minigames;
using Vantaro.Core.Tutorial;
using Vantaro.Core.Tutorial.Steps;
using Vantaro.Playtest;
using static Vantaro.Core.Tutorial.CoreTutorial.TutorialStep;

namespace Vantaro.Core.Tests.Hub;

public sealed class TutorialTests
{
    [Fact]
    public void FollowingTheHandLeadsFromAFreshStartToTheSecondGarage()
    {
        using var game = StartWithTinyGame();
        game.Wait(2);
        game.TapTheHand("tutorial-garage");
        // The tiny game must be lost before the hand shows up again for the materials.
        LoseThePlay(game, stepAfterwards: STEP_3);
        game.WaitFor<StepThree>();
        game.Wait(2);
        game.Shoot("tutorial-materials");
        foreach (var target in new[] { "lock-1", "lock-2", "lock-3", "start", "envelope" })
        {
            game.TapTheHand($"tutorial-{target}");
        }

        var melka = game.WaitFor<Garages>().All[1];
        game.Wait(3);
        game.Shoot("tutorial-xp");
        // The order of the waits is the point: the door rises first, with MELKA still inactive
        // behind it, and only then does she appear and play her step out of the garage.
        game.WaitUntil(() => melka.Door.LocalY > 1);
        game.Shoot("tutorial-door");
        Assert.False(melka.Character.Node.Active);
        game.WaitUntil(() => melka.Character.Node.Active);
        game.Wait(0.6f);
        game.Shoot("tutorial-step-out");
        Assert.True(melka.Character.Skeleton.IsPlaying("come_out"));
        game.WaitForTutorialsEnd();
        game.Wait(1);
        game.Shoot("tutorial-over");

        // Each report in the order it was sent, so a step that is left out, added or moved breaks
        // this.
        Assert.Equal([1, 2, 3, 3, 4, 15, 17], ReportedSteps(game));
        Assert.True(ManagerUser.UserInfo.TutorialCompleted);
        Assert.Equal(10, melka.Node.GetInChildren<LeaderboardController>()!.Entries.Count);
        AssertTheHubIsFree(game);
        // Registered only now, as MELKA's garage has just become one that can launch.
        Stage.Register(Garage.SceneOf(CharacterId.MELKA), root => root.AddMainCamera());
        game.Tap(game.DragToGarage(CharacterId.MELKA).GameButton);
        Assert.True(Transition.IsBusy, "A visit that began in the tutorial launches at once, with no interstitial.");
    }

    [Fact]
    public void ATalkThatEndsJustAfterASkipDoesNotTakeTheStepBack()
    {
        using var game = StartWithTinyGame();
        game.TapTheHand();
        LoseThePlay(game, stepAfterwards: STEP_3);
        var step = game.WaitFor<StepThree>();
        // A tap this early must not end the step.
        game.Tap(Driver.Viewport(0.5f, 0.1f));
        Assert.False(step.Ended);

        game.WaitUntil(() => Mixer.Voices.Any(voice => voice.Clip.Name == "tutorial-materials"));
        // Leaves 0.3 seconds of the talk, so that the tap skips the step and the talk would run
        // out just afterwards.
        game.Wait(Narration.Clip("tutorial-materials").Length - 0.3f);
        game.Tap(Driver.Viewport(0.5f, 0.1f));
        Assert.Equal(STEP_4, CoreTutorial.CurrentStep);

        game.WaitFor<StepFour>();
        // The log shows that a routine was cut off, rather than left to finish and set the step
        // again.
        Assert.Contains(game.Logged, entry => entry.Text == "routine stopped");
    }

    [Fact]
    public void NothingButTheFirstGarageAnswersAtTheStart()
    {
        using var game = StartWithTinyGame();
        var scenery = ScrollableScenario.Instance!;
        var position = scenery.GetPosition();

        // Tries the two ways to the board, a drag to the right and the button; neither may move
        // the scenery or start a transition.
        game.Drag(Driver.Viewport(0.5f, 0.6f), Driver.Viewport(0.95f, 0.6f));
        game.Tap(Driver.PointOf(scenery.ToMissionsButton.Node));
        game.Wait(1);
        Assert.Equal((position, false), (scenery.GetPosition(), Transition.IsBusy));

        // Aims beside the character's node, not at the launch button: the first garage has to
        // answer there as well.
        game.Tap(Driver.PointOf(game.WaitFor<Garages>().All[0].Character.Node) + new Vector2(0, 80));
        Assert.True(Transition.IsBusy);
    }

    [Theory]
    [InlineData(1, 1024, 768)]
    [InlineData(2, 1280, 720)]
    [InlineData(3, 1556, 720)]
    public void AChildWhoTouchesEverythingStillGetsThrough(int seed, int width, int height)
    {
        using var game = StartWithTinyGame(options: new BootOptions { Seed = seed, Width = width, Height = height });
        game.Wait(1);
        game.TapTheHand($"tutorial-{width}-garage");
        LoseThePlay(game, stepAfterwards: STEP_3);
        // Seeded, so a failing case repeats the same touches.
        var whim = new Random(seed);
        // Stops early once the tutorial is over, and at the latest after 600 touches.
        for (var touches = 0; touches < 600 && CoreTutorial.CoreTutorialEnabled; touches++)
        {
            var point = Driver.Viewport(whim.NextSingle(), whim.NextSingle());
            // About one touch in three becomes a sideways drag of -300 to 299; the others end
            // where they began.
            game.Drag(point, point + new Vector2(whim.Next(3) == 0 ? whim.Next(-300, 300) : 0, 0), seconds: 0.1f);
            // Chance alone may not hit the right target in step four, so each twentieth touch goes
            // to the hand if it is showing there.
            if (touches % 20 == 0 && Stage.Find<StepFour>() is { Hand.Node.IsLive: true } step)
            {
                game.Shoot($"tutorial-{width}-board");
                game.Tap(Driver.PointOf(step.Hand.Node));
            }
        }

        game.WaitForTutorialsEnd();
        AssertTheHubIsFree(game);
    }

    [Fact]
    public void TheLongChainTeachesCardsAndBuyingAMaterial()
    {
        // Begins at step 7, yet the first report expected below is 8: setting the step directly
        // reports nothing.
        using var game = StartWithTinyGame(startAt: STEP_7);
        game.TapTheHand("tutorial-8");
        game.TapTheHand("tutorial-9-card");
        game.TapTheHand("tutorial-9-start");
        LoseThePlay(game, stepAfterwards: STEP_11);
        foreach (var target in new[] { "12-lock-1", "12-lock-2", "12-lock-3", "13-coins", "13-start", "13-envelope" })
        {
            game.TapTheHand($"tutorial-{target}");

            // The hand is on the card before the bought materials have burst its glass.
            game.Wait(target == "13-coins" ? 5 : 0);
        }

        game.WaitForTutorialsEnd();
        Assert.Equal([8, 9, 11, 12, 13, 15, 17], ReportedSteps(game));
        Assert.Equal(ManagerCharacters.CharacterState.READY, ManagerCharacters.Instance.GetCharacterState(CharacterId.MELKA));
        AssertTheHubIsFree(game);
    }

    private static Driver StartWithTinyGame(CoreTutorial.TutorialStep startAt = STEP_1, BootOptions? options = null)
    {
        var game = Playtest.App.Start(options);
        Stage.Register(TinyGame.Scene, TinyGame.Build);
        // Set before the hub is entered, so that the hub opens in this step.
        CoreTutorial.CurrentStep = startAt;
        game.EnterHub();
        return game;
    }

    // The real first game moves the tutorial on as it ends; the tiny one leaves that to the test.
    private static void LoseThePlay(Driver game, CoreTutorial.TutorialStep stepAfterwards)
    {
        var tiny = game.WaitFor<TinyGame>();
        // The button that loses the game counts only once play has begun.
        game.WaitUntil(() => tiny.IsPlaying);
        game.Tap("Ouch");
        // Moves on only if the step is not there yet, so it cannot advance twice. NextStep is
        // called once, so the caller has to name the step that one call leads to.
        if (CoreTutorial.CurrentStep != stepAfterwards)
        {
            CoreTutorial.NextStep();
        }

        game.WaitFor<GiveMaterialsScreen>();
    }

    /// <summary>
    /// Takes the number after the first equals sign: a line with tutorial_step before it and 15
    /// after it gives 15. Text that is no number there would throw.
    /// </summary>
    private static int[] ReportedSteps(Driver game) =>
        [.. game.AppAnalytics.Events.Where(line => line.Contains("tutorial_step")).Select(line => int.Parse(line.Split('=')[1], null))];

    /// <summary>
    /// Reaching the options button and the locks of the first mission shows that no tutorial layer
    /// still covers them. It leaves the view at the board, so a test that goes on with a garage
    /// must drag back to it.
    /// </summary>
    private static void AssertTheHubIsFree(Driver game)
    {
        Assert.NotNull(Driver.Reach(Driver.Named("Options").Single()));
        game.GoToBoard();
        Assert.All(game.WaitForMission(0).GetLockedMission().GetMaterialLocks(), target => Assert.NotNull(Driver.Reach(target.Node)));
    }
}
