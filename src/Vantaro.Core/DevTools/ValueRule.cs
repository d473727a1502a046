using System.Globalization;

namespace Vantaro.Core.DevTools;

/// <summary>
/// What a tuning value must be, besides finite, for the game to take it from a server or a tester: none may take
/// anything from a child or leave the game waiting for ever.
/// </summary>
public enum ValueRule
{
    Any,
    NotNegative,
    Positive,

    /// <summary>Seconds for a gauge to fill: above 0, and no more than <see cref="ValueRules.MaxRefillSeconds"/>.</summary>
    RefillSeconds,

    /// <summary>A factor on what a child earns: at least <see cref="ValueRules.MinRewardFactor"/>.</summary>
    RewardFactor,
}

public static class ValueRules
{
    /// <summary>A day: a longer refill would leave a garage or the starship empty for good, to a child.</summary>
    public const float MaxRefillSeconds = 24 * 60 * 60;

    /// <summary>
    /// A tenth. Any factor above 0 is not enough: one of 1e-30 leaves a mission's XP lost in rounding, and a garage
    /// never opens, as surely as with 0.
    /// </summary>
    public const float MinRewardFactor = 0.1f;

    public static bool Allows(this ValueRule rule, float value) => float.IsFinite(value) && rule switch
    {
        ValueRule.NotNegative => value >= 0,
        ValueRule.Positive => value > 0,
        ValueRule.RefillSeconds => value is > 0 and <= MaxRefillSeconds,
        ValueRule.RewardFactor => value >= MinRewardFactor,
        _ => true,
    };

    /// <summary>The rule in a few words, to follow "must be".</summary>
    public static string Describe(this ValueRule rule) => rule switch
    {
        ValueRule.NotNegative => "0 or more",
        ValueRule.Positive => "above 0",
        ValueRule.RefillSeconds => $"above 0 and at most {MaxRefillSeconds.ToString(CultureInfo.InvariantCulture)}",
        ValueRule.RewardFactor => $"at least {MinRewardFactor.ToString(CultureInfo.InvariantCulture)}",
        _ => "a finite number",
    };
}
