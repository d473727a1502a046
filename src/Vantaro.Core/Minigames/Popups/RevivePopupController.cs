/*
 * Builds the revive offer and counts it down while the player decides. A watched ad, a refusal and
 * the end of the count all meet in Conclude, which lets only the first through. SetupAndShow arms
 * the count and stores the callback, and Tick moves the bar and label. Minigame's CheckRevivePopup
 * waits for PlayerMadeChoice and then reads the answer that the callback stored.
 */
using Quorvel.AdsManager;
using Vantaro.Core.Minigames.Scenery;

namespace Vantaro.Core.Minigames.Popups;

/// <summary>The offer of one more life for an ad. It runs out by itself, and its first outcome is the only one.</summary>
public sealed class RevivePopupController(ModalFrame frame, Label countdownLabel, ProgressBar countdownFiller) : PopupController(frame)
{
    /// <summary>
    /// Counted down to LastSecond, not to 0, so an uninterrupted offer lasts four seconds.
    /// </summary>
    private const int ReviveTime = 5;

    /// <summary>The offer ends here, so that the label never rests on 0.</summary>
    private const int LastSecond = 1;

    private Action<bool>? _onCloseRevivePopup;
    private float _currentTimeLeft;
    private bool _countingDown;

    /// <summary>Turns true after the outcome has been reported.</summary>
    public bool PlayerMadeChoice { get; private set; }

    public static RevivePopupController Create()
    {
        var frame = ModalFrame.ForPopup("Revive offer");
        var panel = frame.Content.AddPanel(6.8f, 5.5f, "ui/panel-violet", y: -0.6f);
        panel.AddSprite("fx/rays", y: 0.85f, scale: 0.6f, color: Palette.Pink).Node.Add(new TransformRot(-25));
        panel.AddRibbon("revive-title", y: 2.7f);

        var heart = panel.AddChild("Heart", y: 0.9f);
        heart.AddSprite("minigames/big-heart", scale: 0.85f);
        CodeAnimation.Animate(heart, 1, CurveType.SOFT_LOOP, scale: 1.1f, loop: true);

        var popup = frame.Root.Add(new RevivePopupController(
            frame, heart.AddLabel("", y: 0.1f, size: 1.3f), panel.AddProgressBar(5.2f, Palette.Yellow, y: -0.65f)));
        panel.AddTextButton("No thanks", "revive-no-thanks", Slab.Red, -1.6f, -1.7f, popup.OnNoThanksPressed, "icons/close", width: 2.8f);

        var seeAd = panel.AddButton("See ad", UiKit.SpriteOf(Slab.Green), 1.5f, -1.7f, popup.OnSeeAdPress, new Vector2(2.8f, 1.25f));
        seeAd.Body.AddSprite("icons/video", -0.72f, 0.08f, scale: 1.2f);
        seeAd.Body.AddSprite("icons/chevron-right", 0.02f, UiKit.FaceRise, scale: 0.6f);
        seeAd.Body.AddSprite("icons/heart", 0.74f, UiKit.FaceRise, scale: 1.2f);
        seeAd.MustPlayIdleAnimation = true;
        return popup;
    }

    /// <param name="onPopupClose">Told whether the player has earned the life.</param>
    public void SetupAndShow(Action<bool> onPopupClose)
    {
        (_currentTimeLeft, PlayerMadeChoice, _onCloseRevivePopup, _countingDown) = (ReviveTime, false, onPopupClose, true);
        ShowAnimated();
        ManagerSound.Narrate("revive-offer");
    }

    /// <summary>Holds the count-down, which goes on again if the ad is left unfinished.</summary>
    public void OnSeeAdPress()
    {
        _countingDown = false;
        if (!PlayerMadeChoice && AdsManager.IsRewardedVideoReady())
        {
            // Without a reward the count goes on from where it stood, but only while no outcome
            // exists.
            AdsManager.DisplayRewardedVideo(OnAddSeen, "revive_popup", onNoReward: () => _countingDown = !PlayerMadeChoice);
        }
    }

    public void OnAddSeen() => Conclude(revived: true);

    public void OnNoThanksPressed() => Conclude(revived: false);

    protected override void Tick()
    {
        if (!_countingDown)
        {
            return;
        }

        // The whole second before this step: going from 4.01 to 3.99 changes it from 4 to 3 and
        // ticks once, while 3.99 to 3.97 stays silent.
        var before = (int)_currentTimeLeft;
        _currentTimeLeft -= Time.Delta;
        // Scaled so that the bar is empty just as the offer ends: with 3 seconds left it is (3 -
        // 1) / (5 - 1), or half full.
        countdownFiller.SetAmountInstant((_currentTimeLeft - LastSecond) / (ReviveTime - LastSecond));
        countdownLabel.SetNumber((int)_currentTimeLeft);
        if (_currentTimeLeft <= LastSecond)
        {
            Conclude(revived: false);
        }
        else if ((int)_currentTimeLeft != before)
        {
            ManagerSound.PlaySound("effects/ui/clock-tick");
        }
    }

    private void Conclude(bool revived)
    {
        if (PlayerMadeChoice || IsClosing)
        {
            return;
        }

        _countingDown = false;
        // The callback must run before PlayerMadeChoice turns true, since the waiting routine
        // reads the answer as soon as it sees the flag.
        _onCloseRevivePopup?.Invoke(revived);
        PlayerMadeChoice = true;
        SetButtonsEnabled(false);
        HideAnimated();
    }
}
