/*
 * Runs the rating prompt from its appearance to the store's review. ShowRatingScreen turns the
 * node on and starts Request, which fetches the review info while the player is still deciding.
 * Answer shrinks the panel and, for a yes, starts Launch, which uses the info that Request left in
 * _playReviewInfo.
 */
using Vantaro.Engine.Platform;
using Vantaro.Engine.Storage;

namespace Vantaro.Core.Services.Rating;

/// <summary>Asks for a rating, once in the app's lifetime. Its node is live only while the prompt is up.</summary>
public sealed class RateUsManager : Component
{
    private const string ShownKey = "RatingAlreadyShown";
    private const float TweenTime = 0.4f;
    private const float RetrySeconds = 5;

    private IStoreReview? _reviewManager;
    private ReviewInfo? _playReviewInfo;
    private bool _isAnswered;

    public static bool WasShown => Preferences.HasKey(ShownKey);

    public required Node MainPanel { get; init; }

    public required AppDefaultButton RateButton { get; init; }

    public required AppDefaultButton NoThanksButton { get; init; }

    /// <summary>Set by the finish screen after a new record, for the hub to act on.</summary>
    public bool MustShowRating { get; set; }

    public void ShowRatingScreen()
    {
        if (WasShown)
        {
            return;
        }

        // A host without a store review gets the local sheet, so the rest of the flow need not
        // tell them apart.
        _reviewManager = Host.Current.StoreReview ?? new LocalReview();
        Node.Active = true;
        GameAnalytics.SendDesign("custom_rate_us_shown");
        MainPanel.Scale = 0;
        CodeAnimation.Animate(MainPanel, TweenTime, CurveType.OUT_BACK, scale: 1, ignoreTimeScale: true);
        StartRoutine(Request(_reviewManager));
        // Stored on showing and not on answering, so quitting with the prompt still open uses up
        // the one chance as well.
        Preferences.SetInt(ShownKey, 1);
    }

    protected override void Begin()
    {
        NoThanksButton.OnClick += () => Answer(rates: false);
        RateButton.OnClick += () => Answer(rates: true);
    }

    protected override void Tick()
    {
        if (Keys.Consume(Key.Back, Node))
        {
            Answer(rates: false);
        }
    }

    private void Answer(bool rates)
    {
        // The panel takes 0.4 seconds to shrink, and a second press in that time would otherwise
        // launch a second review.
        if (_isAnswered)
        {
            return;
        }

        _isAnswered = true;
        CodeAnimation.Animate(
            MainPanel, TweenTime, CurveType.IN_BACK, scale: 0, onComplete: () => Node.Active = false, ignoreTimeScale: true);
        if (rates && _reviewManager is not null)
        {
            // The root outlives this node.
            Main.Instance.StartRoutine(Launch(_reviewManager));
        }
    }

    private IEnumerator<Wait> Request(IStoreReview store)
    {
        // Tries again every five seconds until a request succeeds. Until then _playReviewInfo is
        // null, and LocalReview answers a launch with null by NotRequested.
        while (true)
        {
            var request = store.RequestAsync();
            yield return Wait.Until(() => request.IsCompleted);
            if (request.Result.Error == ReviewError.None)
            {
                _playReviewInfo = request.Result.Info;
                yield break;
            }

            Log.Info("Error requesting rating " + request.Result.Error);
            yield return Wait.Seconds(RetrySeconds);
        }
    }

    private IEnumerator<Wait> Launch(IStoreReview store)
    {
        var launch = store.LaunchAsync(_playReviewInfo);
        yield return Wait.Until(() => launch.IsCompleted);
        // The info serves one launch only.
        _playReviewInfo = null;
        if (launch.Result == ReviewError.None)
        {
            // Counts launches that ended without an error, whereas "custom_rate_us_shown" counts
            // prompts. Neither tells whether a rating was given.
            GameAnalytics.SendDesign("rate_us_shown");
        }
        else
        {
            Log.Info("Error launching rating" + launch.Result);
        }
    }
}
