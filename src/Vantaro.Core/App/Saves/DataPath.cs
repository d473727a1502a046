namespace Vantaro.Core.App.Saves;

/// <summary>The keys of <see cref="DataManager"/>. A member's name is part of its file's name.</summary>
public enum DataPath
{
    CharactersInfo = 0,
    UserXP = 1,
    UserInfo = 2,
    CardsInventory = 3,
    StarshipEnergy = 4,
    DailyRewards = 5,
}
