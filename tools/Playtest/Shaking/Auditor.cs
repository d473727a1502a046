using Vantaro.Core;
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Playtest.Shaking;

/// <summary>Watches the stocks and the rewards across a run's boots, and throws when they stop adding up.</summary>
internal sealed class Auditor
{
    private readonly List<string> _finishedMissions = [];
    private int _claimDay;
    private bool _adSinceShopPaid;
    private int _eventsRead;

    public int MissionsPaid { get; private set; }

    public int DaysClaimed { get; private set; }

    public int ShopAdsPaid { get; private set; }

    public int Plays { get; private set; }

    public void Watch(Driver game)
    {
        _eventsRead = 0;
        game.Stepping += () => Follow(game);
    }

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
        _adSinceShopPaid |= game.IsAdShowing();
        for (; _eventsRead < game.GameAnalytics.Events.Count; _eventsRead++)
        {
            Account(game.GameAnalytics.Events[_eventsRead]);
        }

        if (game.AppAnalytics.Events.RemoveAll(line => line.StartsWith("daily_day_claimed", StringComparison.Ordinal)) is > 0 and var claims)
        {
            Require.That(claims == 1 && _claimDay != game.Clock.Now.DayOfYear, "The daily reward was paid twice in one day.");
            (_claimDay, DaysClaimed) = (game.Clock.Now.DayOfYear, DaysClaimed + 1);
        }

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
