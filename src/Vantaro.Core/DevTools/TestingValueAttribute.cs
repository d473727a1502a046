namespace Vantaro.Core.DevTools;

/// <summary>Marks a private field that the developer panel lists and a stored preference may override.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TestingValueAttribute(string displayName, ValueRule rule = ValueRule.Any) : Attribute
{
    public string DisplayName { get; } = displayName;

    public ValueRule Rule { get; } = rule;
}
