/*
 * Fulfils the review interface locally: a request succeeds at once, and a launch opens a sheet and
 * ends when that sheet is destroyed.
 */
using Vantaro.Engine.Platform;

namespace Vantaro.Core.Services.Rating;

/// <summary>The review of a game that came from no store: a <see cref="RatingSheet"/>.</summary>
internal sealed class LocalReview : IStoreReview
{
    public Task<(ReviewInfo? Info, ReviewError Error)> RequestAsync() =>
        Task.FromResult<(ReviewInfo?, ReviewError)>((new ReviewInfo(), ReviewError.None));

    public Task<ReviewError> LaunchAsync(ReviewInfo? info)
    {
        if (info is null)
        {
            return Task.FromResult(ReviewError.NotRequested);
        }

        var launch = new TaskCompletionSource<ReviewError>();
        // Closing without an answer also yields None, so the result does not tell whether stars
        // were kept.
        Stage.KeepAcrossLoads(RatingSheet.Create(() => launch.SetResult(ReviewError.None)).Node);
        return launch.Task;
    }
}
