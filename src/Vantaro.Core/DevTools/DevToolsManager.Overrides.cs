using System.Reflection;
using Vantaro.Engine.Storage;

namespace Vantaro.Core.DevTools;

public sealed partial class DevToolsManager
{
    /// <summary>The preference that overrides a field or a material's start quantity.</summary>
    public static string OverrideKey(string name) => "Dev_Override_" + name;

    /// <summary>Applies the stored overrides to the int and float fields marked with <see cref="TestingValueAttribute"/>.</summary>
    public static void OverrideMarkedFields(object debuggingClass)
    {
        foreach (var (field, marker) in MarkedFields(debuggingClass))
        {
            field.SetValue(debuggingClass, OverrideOf(field.Name, marker.Rule, field.GetValue(debuggingClass)));
        }
    }

    /// <summary>The stored override of an int or a float, if there is one that its rule allows; otherwise the value itself.</summary>
    internal static object? OverrideOf(string fieldName, ValueRule rule, object? value)
    {
        var key = OverrideKey(fieldName);
        switch (value)
        {
            case int current when Preferences.GetInt(key, current) is var stored && rule.Allows(stored):
                return stored;
            case float current when Preferences.GetFloat(key, current) is var stored && rule.Allows(stored):
                return stored;
            case int or float when Preferences.HasKey(key):
                Log.Warning($"The override \"{key}\" is unreadable, or not {rule.Describe()}, and is ignored.");
                break;
        }

        return value;
    }

    private static IEnumerable<(FieldInfo Field, TestingValueAttribute Marker)> MarkedFields(object owner) =>
        from field in owner.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
        where field.FieldType == typeof(int) || field.FieldType == typeof(float)
        from marker in field.GetCustomAttributes<TestingValueAttribute>()
        orderby field.MetadataToken
        select (field, marker);
}
