namespace Vantaro.Engine.Platform;

public enum ReviewError
{
    None,
    RequestFailed,
    NotRequested,
}

/// <summary>The leave to show the review sheet once.</summary>
public sealed class ReviewInfo;

/// <summary>A store's own way of asking for a rating.</summary>
public interface IStoreReview
{
    Task<(ReviewInfo? Info, ReviewError Error)> RequestAsync();

    /// <summary>Ends when the player has left the sheet, whatever they answered.</summary>
    Task<ReviewError> LaunchAsync(ReviewInfo? info);
}
