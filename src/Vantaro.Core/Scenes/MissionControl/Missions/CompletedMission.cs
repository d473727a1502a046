/*
 * Runs a mission card while its envelope waits to be opened. Activation fills in the coins and
 * sets the envelope idling, AnimationIn turns the card up and pops the envelope out, and
 * OpenEnvelope asks the parent mission for its next state. AnimationOut then bounces the envelope
 * once more and hides it.
 */
namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>A card whose character has arrived, with the envelope to open.</summary>
public sealed class CompletedMission(Skeleton cardEnvelope, AppDefaultButton openEnvelopeButton, Label coins) : MissionState
{
    public static readonly Vector2 CharacterPlace = new(-0.49f, -0.98f);

    private const float EnvelopeDelay = 0.5f;
    private const float EnvelopePopTime = 0.6f;
    private const float ButtonDelay = 0.3f;
    private const float OpenBounceTime = 0.7f;
    private const float OpenTime = 0.5f;

    public AppDefaultButton EnvelopeButton => openEnvelopeButton;

    public Node GetCardEnvelope() => cardEnvelope.Node;

    public override void SetButtonsEnabled(bool value) => openEnvelopeButton.Enable(value);

    public void OpenEnvelope()
    {
        // A drag of the scenery that passes over the button must not open the envelope.
        if (!Surroundings.AreDragged)
        {
            ParentMission.NextState(true);
        }
    }

    public override IEnumerator<Wait> AnimationIn()
    {
        // The envelope is shrunk before the card turns, so that it stays unseen until its own pop.
        // That pop runs from 0.5 to 1.1 seconds after the turn, while this routine already ends at
        // 0.3.
        cardEnvelope.Node.Scale = 0;
        yield return TurnUp();
        ProgressEffects.Instance.WinParticlesBurst(Node.Position, onInterface: Node.Layer == UiCamera.Layer);
        CodeAnimation.Animate(cardEnvelope.Node, EnvelopePopTime, CurveType.OUT_ELASTIC, EnvelopeDelay, scale: 1);
        cardEnvelope.PlayThenLoop("jump", "idle");
        ParentMission.Character?.PlayThenLoop("cheer", "idle");
        yield return Wait.Seconds(ButtonDelay);
    }

    public override IEnumerator<Wait> AnimationOut()
    {
        cardEnvelope.Node.Scale = 0;
        CodeAnimation.Animate(cardEnvelope.Node, OpenBounceTime, CurveType.OUT_ELASTIC, scale: 1);
        ParentMission.Character?.PlayThenLoop("cheer", "idle");
        // The wait is shorter than the bounce, so the envelope disappears 0.2 seconds before the
        // bounce would end.
        yield return Wait.Seconds(OpenTime);

        // The reward overlay has an envelope of its own in this place.
        cardEnvelope.Enabled = false;
    }

    protected override void OnActivated()
    {
        coins.SetNumber(ParentMission.CoinsReward);
        cardEnvelope.Play("idle", loop: true);
    }
}
