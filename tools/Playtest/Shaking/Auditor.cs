using Vantaro.Core;
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.DailyReward;
using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Playtest.Shaking;

/// <summary>Watches the stocks and the rewards across a run's boots, and throws when they stop adding up.</summary>
internal sealed class Auditor
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);

    private readonly List<string> _finishedMissions = [];
    private DailyRewardManager? _calendar;
    private bool _calendarWasOpen;
    private bool _isDayOffered;
    private DateTime? _lastClaimDate;
    private DateTime _frameStart;
    private bool _adSinceShopPaid;
    private int _eventsRead;

    public int MissionsPaid { get; private set; }

    public int DaysClaimed { get; private set; }

    public int ShopAdsPaid { get; private set; }

    public int Plays { get; private set; }

    public void Watch(Driver game)
    {
        (_eventsRead, _calendar, _calendarWasOpen, _frameStart) = (0, null, false, game.Clock.Now);
        game.Stepping += () => Follow(game);
    }

    /// <summary>Lets go of the sitting's game, which must not travel with the auditor into the next boot.</summary>
    public void Leave() => _calendar = null;

    public static void CheckStocks()
    {
        Check("coins", ManagerUser.UserInfo.Coins);
        Check("XP", ManagerUserXP.Instance.UserXP);
        Check("energy", ManagerStarShipEnergy.Instance.GetCurrentEnergyLevel(), most: 1);
        Array.ForEach(Enum.GetValues<GameCardId>(), card => Check(card, ManagerCards.GetCardQuantity(card)));
        Array.ForEach(Enum.GetValues<MissionMaterialId>(), material => Check(material, ManagerMaterials.GetMaterialQuantity(material)));
        foreach (var character in Enum.GetValues<CharacterId>())
        {
            Check($"{character}'s stamina", ManagerCharacters.Instance.GetCharacterCurrentStamina(character), most: 1);
            Check($"{character}'s XP", ManagerCharacters.Instance.GetCharacterXP(character));
            Check($"{character}'s high score", ManagerUser.GetHighScore(character));
        }
    }

    private static void Check(object stock, float amount, float most = float.MaxValue) =>
        Require.That(amount >= 0 && amount <= most, $"The stock of {stock} is {amount}.");

    private void Follow(Driver game)
    {
        // What the game read from the clock in the frame that has just run; a jump since then is the next frame's.
        var frameClock = _frameStart + FrameTime;
        _frameStart = game.Clock.Now;
        _adSinceShopPaid |= game.IsAdShowing();
        for (; _eventsRead < game.GameAnalytics.Events.Count; _eventsRead++)
        {
            Account(game.GameAnalytics.Events[_eventsRead]);
        }

        FollowCalendar(game, frameClock);

        foreach (var card in MissionsController.Instance?.Cards ?? [])
        {
            // A run is known by who went and when, which no restart changes.
            if (card.GetMissionState() == Mission.MissionState.READY_TO_COLLECT
                && $"{card.GetCharacterId()} {card.GetMissionData().CreationTime:O}" is var run && !_finishedMissions.Contains(run))
            {
                _finishedMissions.Add(run);
            }
        }
    }

    /// <summary>
    /// The calendar is offered when the hub opens on a date, year and all, after that of the last claim, and each offer
    /// pays once. Whatever the clock does, even while the calendar is open, the dates of the claims only rise.
    /// </summary>
    private void FollowCalendar(Driver game, DateTime frameClock)
    {
        if (_calendar?.Node.IsLive != true)
        {
            _calendar = Stage.Scenes.Any(scene => scene.Name == SceneNames.MissionControl) ? Stage.Find<DailyRewardManager>() : null;
        }

        var isOpen = _calendar?.Panel.IsLive == true;
        if (isOpen && !_calendarWasOpen)
        {
            Require.That(IsAfterLastClaim(frameClock), $"The daily calendar was offered on {frameClock:O}, after a claim on {_lastClaimDate:O}.");
            _isDayOffered = true;
        }

        _calendarWasOpen = isOpen;
        if (game.AppAnalytics.Events.RemoveAll(line => line.StartsWith("daily_day_claimed", StringComparison.Ordinal)) is > 0 and var claims)
        {
            Require.That(claims == 1 && _isDayOffered, "The daily reward was paid twice for one offer.");
            Require.That(IsAfterLastClaim(frameClock), $"The daily reward was paid on {frameClock:O}, after a claim on {_lastClaimDate:O}.");
            (_isDayOffered, _lastClaimDate, DaysClaimed) = (false, frameClock, DaysClaimed + 1);
        }
    }

    private bool IsAfterLastClaim(DateTime date) => _lastClaimDate is not { } last || date.Date > last.Date;

    private void Account(string line)
    {
        if (line.Contains("itemId=missionGain", StringComparison.Ordinal))
        {
            Require.That(++MissionsPaid <= _finishedMissions.Count, $"{_finishedMissions.Count} missions have paid {MissionsPaid} times.");
        }
        else if (line.Contains("itemId=shopBuy", StringComparison.Ordinal))
        {
            Require.That(_adSinceShopPaid, "The shop paid twice for one ad.");
            (_adSinceShopPaid, ShopAdsPaid) = (false, ShopAdsPaid + 1);
        }
        else if (line.StartsWith("progression status=Start", StringComparison.Ordinal))
        {
            Plays++;
        }
    }
}
