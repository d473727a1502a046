/*
 * Runs the title screen as a chain of routines. Begin goes straight to ShowTitle if the policy has
 * been accepted, and otherwise plays the consent box and waits for Agreed, which saves the consent
 * and starts LeaveConsent, which runs ShowTitle in turn. Both paths end by loading the hub.
 */
using Vantaro.Core.Scenes.ParentalGate;

namespace Vantaro.Core.Scenes.Lobby;

/// <summary>The title screen: the privacy consent until it has been given, then the title's show, then the hub.</summary>
public sealed class LobbyController : Component
{
    private const float ConsentDelay = 1;
    private const float TitleDelay = 0.5f;
    private const float TitleTime = 3;
    private const float BoxExitDelay = 0.5f;
    private const float BoxExitTime = 0.45f;
    private const float BoxExitY = -10;
    private const float AfterBoxExit = 0.25f;

    private bool _agreed;

    /// <summary>The title's jingle.</summary>
    public required AudioClip VantaroClip { get; init; }

    /// <summary>The title's music.</summary>
    public required AudioClip Intro { get; init; }

    /// <summary>The title's entry animations.</summary>
    public required IReadOnlyList<CodeAnimator> Lobby { get; init; }

    /// <summary>The consent box's entry animation, on the box.</summary>
    public required CodeAnimator PolicyBox { get; init; }

    /// <summary>
    /// The accept button can be pressed again while the box is leaving. Without the flag a second
    /// LeaveConsent would start, and the title would play and load the hub twice.
    /// </summary>
    public void Agreed()
    {
        if (!_agreed)
        {
            _agreed = true;
            PrivacyPolicy.AcceptPolicy();
            StartRoutine(LeaveConsent());
        }
    }

    protected override void Begin()
    {
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.HIDE);
        ManagerSound.PlayMusic(Intro);
        StartRoutine(ManagerUser.UserInfo.PrivacyPolicyAccepted ? ShowTitle(TitleDelay) : Routines.Do(ConsentDelay, PolicyBox.Play));
    }

    protected override void OnDeactivated() => ParentalControl.Instance?.CallbackClose();

    private IEnumerator<Wait> LeaveConsent()
    {
        yield return Wait.Seconds(BoxExitDelay);
        // The entry animation moves the same node, so it has to be stopped before the exit begins.
        PolicyBox.Stop();
        CodeAnimation.Animate(PolicyBox.Node, BoxExitTime, CurveType.OUT_QUAD, y: BoxExitY);
        // The exit takes 0.45 seconds and this waits only 0.25, so the title starts while the box
        // is still falling for its last 0.2.
        yield return Wait.Seconds(AfterBoxExit);
        yield return Wait.For(ShowTitle(delay: 0));
    }

    private IEnumerator<Wait> ShowTitle(float delay)
    {
        yield return Wait.Seconds(delay);
        ManagerSound.PlaySound(VantaroClip);
        foreach (var animator in Lobby)
        {
            animator.Play();
        }

        yield return Wait.Seconds(TitleTime);
        // The parental gate or the language chooser may be open when the time is up. Loading the
        // hub waits until both are closed.
        yield return Wait.While(static () => ParentalControl.ParentalControlOpened || LanguageController.LanguageOpened);
        Transition.Load(SceneNames.MissionControl);
    }
}
