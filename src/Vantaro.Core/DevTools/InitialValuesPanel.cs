namespace Vantaro.Core.DevTools;

/// <summary>The sheet of economy values that a tester can override, from the next start on.</summary>
public sealed class InitialValuesPanel(Node fieldsContainer, Func<DevFieldView> fieldTemplate) : Component
{
    public void DrawField(string displayName, string name, Type type, object? defaultValue, ValueRule rule = ValueRule.Any) =>
        fieldsContainer.AddChild(fieldTemplate()).Setup(displayName, name, type, defaultValue, sprite: null, rule);

    public void ShowInitialValuesPanel() => Node.Active = !Node.Active;
}
