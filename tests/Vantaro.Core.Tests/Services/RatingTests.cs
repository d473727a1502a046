/*
 * Drives the rating prompt through the running game by taps and waits, then judges it by analytics
 * events, saved preferences and calls to the store. One test starts the game twice on a single
 * data folder to see what outlasts a session. The other swaps in a store that refuses everything
 * and counts how often it is asked.
 */
using Vantaro.Core.Services.Rating;
using Vantaro.Engine.Platform;
using Vantaro.Engine.Storage;

namespace Vantaro.Core.Tests.Services;

public sealed class RatingTests
{
    private static RateUsManager Prompt => Main.Instance.rateManager;

    [Fact]
    public void ThePromptShowsOnceEverAndTheAnswerStaysHere()
    {
        // Both runs below get this folder, so the second starts from what the first saved: the
        // prompt stays hidden, and the fourth star is read back as 4.
        using var folder = new TempFolder();
        var path = folder.Path;
        Sandbox.Run(() =>
        {
            using var game = ServiceBoot.InEmptyScene(path);
            Prompt.ShowRatingScreen();
            game.Wait(2);
            game.Shoot("rate-prompt");
            game.Tap("Rate");
            game.Tap("Star 4");
            game.Wait(1);
            game.Shoot("rating-sheet");
            game.Tap("Done");
            game.Wait(1);
            // Asked again in the same session, the prompt must neither take the input nor add to
            // the two events of its first showing.
            Prompt.ShowRatingScreen();
            Assert.False(InputCapture.IsCaptured);
            Assert.Equal(["design id=custom_rate_us_shown", "design id=rate_us_shown"], game.GameAnalytics.Events);
        });
        Sandbox.Run(() =>
        {
            using var game = ServiceBoot.InEmptyScene(path);
            Prompt.ShowRatingScreen();
            Assert.False(Prompt.Node.Active);
            Assert.Empty(game.GameAnalytics.Events);
            Assert.Equal(4, Preferences.GetInt(RatingSheet.StarsKey));
        });
    }

    [Fact]
    public void AFailingStoreIsRetriedWhileThePromptIsUpAndLaunchedOnce()
    {
        using var folder = new TempFolder();
        var store = new FailingStore();
        using var game = ServiceBoot.InEmptyScene(folder.Path, host => host with { StoreReview = store });
        Prompt.ShowRatingScreen();
        game.Wait(11);

        // The point is read once, before the first tap, so that the second lands on the same spot
        // whatever has become of the button.
        var rate = Driver.PointOf(Prompt.RateButton.Node);
        game.Tap(rate);
        game.Tap(rate);
        game.Wait(11);
        Assert.Equal((3, 1), (store.Requests, store.Launches));
        Assert.True(game.HasLogged("Error launching ratingNotRequested"));
        // The launch failed, so rate_us_shown, which the other test does see, must be missing
        // here.
        Assert.Equal(["design id=custom_rate_us_shown"], game.GameAnalytics.Events);
    }

    private sealed class FailingStore : IStoreReview
    {
        public int Requests { get; private set; }

        public int Launches { get; private set; }

        public Task<(ReviewInfo? Info, ReviewError Error)> RequestAsync()
        {
            Requests++;
            return Task.FromResult<(ReviewInfo?, ReviewError)>((null, ReviewError.RequestFailed));
        }

        public Task<ReviewError> LaunchAsync(ReviewInfo? info)
        {
            Launches++;
            return Task.FromResult(ReviewError.NotRequested);
        }
    }
}
