using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.CardRewardOverlay;
using Vantaro.Core.Services;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

// Opening the envelope, and the card's end.
public sealed partial class Mission
{
    private const float ShrinkTime = 1;
    private const float ReplacementDelay = 1.5f;

    // From the tap on the envelope, when the card leaves the file, until the reward is handed over.
    private bool _owesReward;

    /// <summary>Coins follow the time that was really waited; XP follows the time that the card was made with.</summary>
    public int CoinsReward => GameEconomyManager.Instance.GetMissionCoinsReward(_timeToComplete);

    public IEnumerator<Wait> CompleteMissionAnimation()
    {
        CodeAnimation.Animate(Node, ShrinkTime, CurveType.IN_BACK, scale: 0);
        yield return Wait.Seconds(ReplacementDelay);
        MissionsController.Instance?.CompleteMission();
    }

    protected override void OnDeactivated() => SettleReward();

    protected override void OnAppQuit() => SettleReward();

    private IEnumerator<Wait> Collect()
    {
        (_mustDie, _owesReward) = (true, true);
        MissionsController.Instance?.SaveData();
        yield return Wait.For(completedMission.AnimationOut());

        _owesReward = false;
        Wallet.Instance.AddCoins(CoinsReward);
        var envelope = completedMission.GetCardEnvelope();
        CardRewardOverlayInterface.SetUp(_rewardCard, (int)_originalTimeToComplete, envelope.XY, 1);
        ManagerScenes.LoadSceneOverlay(SceneNames.CardRewardOverlay);
        SetCharacterState(ManagerCharacters.CharacterState.READY);
        SetMissionState(MissionState.COMPLETED);
        StartRoutine(CompleteMissionAnimation());
        ReportCoins();
    }

    // The player is leaving with the envelope half open: the reward is theirs without the show.
    private void SettleReward()
    {
        if (!_owesReward)
        {
            return;
        }

        _owesReward = false;
        Wallet.Instance.AddCoins(CoinsReward);
        ManagerCards.AddCardQuantity(_rewardCard, 1);
        if (!ManagerCharacters.Instance.AllCharactersUnlocked())
        {
            ManagerUserXP.Instance.AddXPNoAnimation(GameEconomyManager.Instance.GetMissionUserXPReward((int)_originalTimeToComplete));
        }

        ReportCoins();
    }

    private void ReportCoins() => GameAnalytics.SendResource(ResourceFlow.Source, "coins", CoinsReward, "currency", "missionGain");
}
