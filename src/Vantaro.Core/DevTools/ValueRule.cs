namespace Vantaro.Core.DevTools;

/// <summary>What a tuning value must be, besides finite, for the game to take it from a server or a tester.</summary>
public enum ValueRule
{
    Any,
    NotNegative,
    Positive,
}

public static class ValueRules
{
    public static bool Allows(this ValueRule rule, float value) => float.IsFinite(value) && rule switch
    {
        ValueRule.NotNegative => value >= 0,
        ValueRule.Positive => value > 0,
        _ => true,
    };
}
