/*
 * Builds the box out of sight and returns the animator that drops it in, leaving the moment to the
 * caller. LobbyController plays that animator after a delay, and later stops it and moves the same
 * node off the screen. Accepting only calls the given action; the box does not close itself, and
 * the privacy button leaves it standing.
 */
namespace Vantaro.Core.Scenes.Lobby;

/// <summary>The template of the privacy consent box. It waits above the screen until its animation is played.</summary>
public static class ConsentBox
{
    private const float WaitingY = 10;
    private const float RestingY = 0.85f;

    public static CodeAnimator Create(Action agreed)
    {
        var box = new Node("Consent box") { LocalXY = new Vector2(0, WaitingY) };
        var panel = box.AddPanel(9.2f, 4.2f);
        panel.Add(new HitArea(9.2f, 4.2f));
        panel.AddRibbon("consent-title", y: 2.05f, width: 6);
        panel.AddPanel(6.1f, 1.95f, "ui/panel-paper", 1.1f, 0.46f)
            .AddText("consent-body", y: 0.05f, size: 0.31f, box: new Vector2(5.6f, 1.6f)).OnPaper();

        var wendro = panel.AddChild("Wendro", -3.25f, -1.6f).Add(new Skeleton("cast/wendro"));
        wendro.Node.Scale = 0.85f;
        wendro.Play("idle", loop: true);

        panel.AddTextButton("Privacy", "consent-link", Slab.Violet, -0.4f, -1.18f, PrivacyPolicy.OpenLink, "icons/privacy", width: 3.1f);
        var accept = panel.AddTextButton("Accept", "consent-accept", Slab.Green, 2.72f, -1.18f, agreed, "icons/check", width: 2.85f);
        (accept.MustPlayIdleAnimation, accept.SoundFX) = (true, "effects/ui/confirm");

        // Only the height moves, from 10 down to 0.85, and the curve overshoots a little before it
        // settles. The greeting waits for the end, so Wendro does not speak while the box is still
        // falling.
        return box.Add(new CodeAnimator
        {
            AutoPlay = false,
            IsLocal = true,
            UseX = false,
            YTarget = RestingY,
            Duration = 0.7f,
            CurveType = CurveType.OUT_BACK,
            OnStart = static () => ManagerSound.PlaySound("effects/ui/whoosh-in"),
            OnComplete = () => Greet(wendro),
        });
    }

    /// <summary>
    /// The first clip replaces the idle loop and the other two line up behind it. The looping one
    /// must come last, since it is what he stays in.
    /// </summary>
    private static void Greet(Skeleton wendro)
    {
        ManagerSound.Narrate("consent-hello");
        wendro.Play("hello");
        wendro.Queue("talk");
        wendro.Queue("idle", loop: true);
    }
}
