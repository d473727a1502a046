namespace Vantaro.Core.Services;

/// <summary>The services' screens, back to front. All of them are in front of the game.</summary>
public enum ServiceScreen
{
    MoreApps,
    RatePrompt,
    RatingSheet,
    DeveloperPanel,
    DeveloperPad,
    Inspector,
    Banner,
    Ad,
}

public static class ServiceScreens
{
    /// <summary>A dormant root that takes all input while it is live.</summary>
    public static Node Modal(this ServiceScreen screen, string name)
    {
        var root = new Node(name).OnInterface(SortingLayers.Services, (int)screen);
        return root.Add(new InputCapture()).Node;
    }

    /// <summary>The yellow tag that tells an ad from the game.</summary>
    public static void AddAdTag(this Node parent, float x, float y)
    {
        var tag = parent.AddSprite("services/ad-tag", x, y).Node;
        tag.AddText("ad-label", 0.3f, 0.03f, size: 0.34f, box: new Vector2(1.45f, 0.5f)).OnPaper();
    }
}
