using Quorvel.AdsManager;
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.CardRewardOverlay;
using Vantaro.Core.Scenes.MissionControl.Materials;
using Vantaro.Core.Services;

namespace Vantaro.Core.Scenes.MissionControl.DailyReward;

/// <summary>Offers the calendar's next reward on the first visit of a day, until the last has been claimed.</summary>
public sealed class DailyRewardManager(IReadOnlyList<RewardData> rewardList) : Component
{
    private const float AdCheckInterval = 0.5f;
    private const int DaysInARow = 4;

    private static readonly Vector2 DayPitch = new(2.02f, -2.24f);

    private SavedDailyRewardsData _currentData = new();

    /// <summary>None once it has been claimed, so that a late ad cannot pay a second time.</summary>
    private RewardData? _todaysReward;

    /// <summary>Raised for a player who has come back: not on the first day.</summary>
    public event Action? OnShownDailyRewards;

    public enum RewardDateState
    {
        Past,
        Current,
        Future,
    }

    /// <summary>Set by remote configuration: nothing is loaded, shown or saved.</summary>
    public static bool Force_Disable { get; set; }

    /// <summary>Shows the calendar during the tutorial and on a day already visited, too.</summary>
    public bool ForceDebugShow { get; init; }

    public required Node Panel { get; init; }

    /// <summary>The days are laid out in rows around this node.</summary>
    public required Node RewardsContainer { get; init; }

    public required AppDefaultButton BonusClaimButton { get; init; }

    public void Setup()
    {
        if (Force_Disable || !(ManagerUser.UserInfo.TutorialCompleted || ForceDebugShow))
        {
            return;
        }

        Load();
        if (_currentData.IsRecentlyCreated || IsAfterLastClaim(WallClock.Now) || ForceDebugShow)
        {
            Display();
        }

        _currentData.IsRecentlyCreated = false;
        Save();
    }

    /// <summary>Shows the calendar whatever the day.</summary>
    public void InitializeDayOne()
    {
        if (!Force_Disable)
        {
            Load();
            Display();
        }
    }

    public void Display()
    {
        var today = _currentData.LastDayClaimed;
        if (today >= rewardList.Count)
        {
            return;
        }

        Panel.Active = true;
        BonusClaimButton.Node.Active = false;
        StartRoutine(CheckRVAvaliability());
        _todaysReward = rewardList[today];
        if (today > 0)
        {
            OnShownDailyRewards?.Invoke();
        }

        RewardsContainer.DestroyChildren();
        foreach (var (index, reward) in rewardList.Index())
        {
            var view = RewardsContainer.AddChild(DailyRewardView.Create());
            view.Node.LocalXY = PlaceOf(index);
            var state = index < today ? RewardDateState.Past : index > today ? RewardDateState.Future : RewardDateState.Current;
            view.Setup(index + 1, reward, state);
        }
    }

    public void OnClaimReward() => Claim(times: 1);

    public void OnADWatchedClaimReward() => AdsManager.DisplayRewardedVideo(OnRewardedSeen, "daily_reward_x2");

    public void OnRewardedSeen() => Claim(times: 2);

    protected override void Begin() => Setup();

    private static void Give(RewardData reward, int times)
    {
        if (reward.Material != MissionMaterialId.NONE)
        {
            Inventory.Instance?.ObtainMaterial(reward.Material, times);
        }

        if (reward.Currency > 0)
        {
            Wallet.Instance.AddCoins(reward.Currency * times);
            GameAnalytics.SendResource(ResourceFlow.Source, "coins", reward.Currency * times, "currency", "dailyRewards");
        }

        if (reward.Card != GameCardId.NONE)
        {
            CardRewardOverlayInterface.SetUp(reward.Card, missionTimeInSeconds: 0, Vector2.Zero, times);
            ManagerScenes.LoadSceneOverlay(SceneNames.CardRewardOverlay);
        }
    }

    private Vector2 PlaceOf(int index)
    {
        var lastCell = new Vector2(DaysInARow - 1, (rewardList.Count - 1) / DaysInARow);
        return (new Vector2(index % DaysInARow, index / DaysInARow) - lastCell / 2) * DayPitch;
    }

    /// <summary>
    /// Whether a day is due: by the whole date, year and all, so that no setting of the clock, ahead or back, makes the
    /// dates of the claims go anything but up. A clock that was ahead at a claim holds the next one back until then.
    /// </summary>
    private bool IsAfterLastClaim(DateTime now) => now.Date > _currentData.LastClaimDate.Date;

    private void Claim(int times)
    {
        if (_todaysReward is not { } reward)
        {
            return;
        }

        _todaysReward = null;

        // The clock went back while the calendar was open; the first claim has no date before it.
        if (_currentData.LastDayClaimed > 0 && !IsAfterLastClaim(WallClock.Now) && !ForceDebugShow)
        {
            Log.Warning("The clock has gone back to the day of the last daily claim: nothing is paid");
            Panel.Active = false;
            return;
        }

        ManagerSound.PlaySound("effects/ui/reward");
        ProgressEffects.Instance.WinParticlesBurst(Vector3.Zero, playSFX: false, onInterface: true);
        Give(reward, times);
        AdvanceAndSaveRewardState();
    }

    private void AdvanceAndSaveRewardState()
    {
        Panel.Active = false;
        AppAnalytics.Send(AnalyticsEvents.DAILY_DAY_CLAIMED, ("last_claim", _currentData.LastDayClaimed));
        _currentData.LastDayClaimed++;
        _currentData.LastClaimDate = WallClock.Now;
        Save();
    }

    private IEnumerator<Wait> CheckRVAvaliability()
    {
        while (Panel.IsLive)
        {
            BonusClaimButton.Node.Active |= AdsManager.IsRewardedVideoReady();
            yield return Wait.Seconds(AdCheckInterval);
        }
    }

    private void Load() => _currentData = DataManager.LoadData<SavedDailyRewardsData>(DataPath.DailyRewards) ?? new();

    private void Save() => DataManager.SaveData(DataPath.DailyRewards, _currentData);
}
