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
}

public static class ValueRules
{
    /// <summary>A day: a longer refill would leave a garage or the starship empty for good, to a child.</summary>
    public const float MaxRefillSeconds = 24 * 60 * 60;

    public static bool Allows(this ValueRule rule, float value) => float.IsFinite(value) && rule switch
    {
        ValueRule.NotNegative => value >= 0,
        ValueRule.Positive => value > 0,
        ValueRule.RefillSeconds => value is > 0 and <= MaxRefillSeconds,
        _ => true,
    };

    /// <summary>The rule in a few words, to follow "must be".</summary>
    public static string Describe(this ValueRule rule) => rule switch
    {
        ValueRule.NotNegative => "0 or more",
        ValueRule.Positive => "above 0",
        ValueRule.RefillSeconds => $"above 0 and at most {MaxRefillSeconds.ToString(CultureInfo.InvariantCulture)}",
        _ => "a finite number",
    };
}
