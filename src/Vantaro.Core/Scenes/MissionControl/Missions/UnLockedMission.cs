/*
 * Handles a mission card that is unlocked but not started. Activation lays out as many batteries
 * as the start costs and shows either the play picture or the sign that the character is busy.
 * StartMissionButtonClick then ends in one of three ways: a narration for a busy character, a paid
 * start through NextState, or an offer of more energy.
 */
using Vantaro.Core.Economy;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>A card that waits to be started.</summary>
public sealed class UnLockedMission(AppDefaultButton playButton) : MissionState
{
    private const float PopTime = 0.6f;
    private const float BatteryPitch = 0.5f;

    public required Node OnAMissionMessage { get; init; }

    public required Node PlayButtonImage { private get; init; }

    /// <summary>As many show as the start costs.</summary>
    public required IReadOnlyList<Node> Batteries { private get; init; }

    public AppDefaultButton PlayButton => playButton;

    public override void SetButtonsEnabled(bool value) => playButton.Enable(value);

    public void ShowInMissionMessage(bool value) => (OnAMissionMessage.Active, PlayButtonImage.Active) = (value, !value);

    public void StartMissionButtonClick()
    {
        if (Surroundings.AreDragged)
        {
            return;
        }

        var character = ParentMission.GetCharacterId();
        // Comes before the attempt to spend, because a success there uses up the batteries: a tap
        // for a busy character must cost nothing.
        if (ParentMission.IsCharacterInMission())
        {
            Surroundings.NarrateIfBoardShows(
                CharacterNarrations.Instance.GetNarration(character, CharacterNarrations.CharacterNarrationId.IN_MISSION));
        }
        else if (ManagerStarShipEnergy.Instance.TryToSpendEnergy(ParentMission.GetBatteriesToUnlock()))
        {
            ParentMission.NextState(true);
        }
        else
        {
            ManagerSound.Narrate("mission-no-battery");
            Main.Instance.PopupManager.ShowGetResources(
                GetResourcesOverlay.ResourceOverlayType.STARSHIP_ENERGY, character, ParentMission, null);
        }
    }

    public override IEnumerator<Wait> AnimationIn()
    {
        // This method is no iterator, so the scale drops to 0 at the call itself, and the pop runs
        // alongside the base routine.
        playButton.Node.Scale = 0;
        CodeAnimation.Animate(playButton.Node, PopTime, CurveType.OUT_ELASTIC, scale: 1);
        return base.AnimationIn();
    }

    public override IEnumerator<Wait> AnimationOut()
    {
        // Makes the icon a child of this node before the turn, so that whatever moves the node
        // carries the icon too.
        ParentMission.GetCharacterIconTransform().SetParent(Node, keepWorldPose: false);
        ManagerSound.PlaySound("effects/ui/launch");
        yield return TurnAway();
    }

    protected override void OnActivated()
    {
        ShowInMissionMessage(ParentMission.IsCharacterInMission());
        var cost = ParentMission.GetBatteriesToUnlock();
        // Centres the row on 0: a cost of 2 puts batteries at -0.25 and 0.25, a cost of 3 at -0.5,
        // 0 and 0.5. Those beyond the cost are hidden.
        foreach (var (i, battery) in Batteries.Index())
        {
            (battery.Active, battery.LocalX) = (i < cost, (i - (cost - 1) / 2f) * BatteryPitch);
        }
    }
}
