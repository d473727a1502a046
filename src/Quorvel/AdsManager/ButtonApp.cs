namespace Quorvel.AdsManager;

/// <summary>One app of the more-apps feed.</summary>
public sealed record ButtonApp(string Id, Uri ImageSrc)
{
    public Picture? Sprite { get; init; }
}
