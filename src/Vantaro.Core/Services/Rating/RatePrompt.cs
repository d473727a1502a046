/*
 * Builds the node tree of the rating prompt and returns the RateUsManager that runs it, given its
 * panel and buttons. The whole tree stays inactive until ShowRatingScreen turns it on.
 */
namespace Vantaro.Core.Services.Rating;

/// <summary>The template of the <see cref="RateUsManager"/>'s prompt.</summary>
internal static class RatePrompt
{
    public static RateUsManager Create()
    {
        var root = ServiceScreen.RatePrompt.Modal("Rate prompt");
        root.Active = false;
        // Added to the root and not to the panel, so it keeps its size while the panel is scaled
        // in and out.
        root.AddBlocker();

        var panel = root.AddChild("Panel");
        panel.AddPanel(8.6f, 5.6f, y: -0.1f);
        panel.AddPanel(7.7f, 3.1f, "ui/inset-soft", y: 0.5f);
        panel.AddRibbon("rate-title", y: 2.65f, width: 6.8f);
        panel.AddSprite("cast/shadow", -2.55f, -0.8f);
        var rovo = panel.AddChild("Rovo", -2.5f, -0.8f).Add(new Skeleton("cast/rovo", "cast/cub"));
        rovo.Node.Scale = 0.95f;
        rovo.PlayThenLoop("wave", "idle");
        for (var i = -2; i <= 2; i++)
        {
            // The stars form an arch around x 1.15: the middle one is upright at y 1.3, and the
            // outer ones sit at 1.06, tilted 16 degrees either way.
            panel.AddSprite("icons/star", 1.15f + 0.92f * i, 1.3f - 0.06f * i * i, scale: 1.25f).Node.LocalAngle = -8 * i;
        }

        panel.AddText("rate-question", 1.15f, -0.15f, size: 0.4f, box: new Vector2(4.7f, 1.3f));
        return root.Add(new RateUsManager
        {
            MainPanel = panel,
            NoThanksButton = panel.AddTextButton("No thanks", "rate-no", Slab.Red, -1.95f, -1.85f, icon: "icons/close", width: 3.6f),
            RateButton = panel.AddTextButton("Rate", "rate-yes", Slab.Green, 1.95f, -1.85f, icon: "icons/star", width: 3.6f),
        });
    }
}
