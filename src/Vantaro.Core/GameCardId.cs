using Vantaro.Engine.Storage;

namespace Vantaro.Core;

/// <summary>The power cards: speed, extra life and coin multiplier, each in three grades.</summary>
[SavedAs("GameCardId")]
public enum GameCardId
{
    ROCKET_BRONZE = 1,
    EXTRALIFE_BRONZE = 2,
    MULTIPLIER_BRONZE = 3,
    ROCKET_SILVER = 4,
    EXTRALIFE_SILVER = 5,
    MULTIPLIER_SILVER = 6,
    ROCKET_GOLD = 7,
    EXTRALIFE_GOLD = 8,
    MULTIPLIER_GOLD = 9,
    NONE = 10,
}
