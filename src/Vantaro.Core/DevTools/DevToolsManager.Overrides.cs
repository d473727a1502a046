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
        var fields = debuggingClass.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic);
        foreach (var field in fields.Where(field => field.IsDefined(typeof(TestingValueAttribute))))
        {
            switch (field.GetValue(debuggingClass))
            {
                case int current:
                    field.SetValue(debuggingClass, Preferences.GetInt(OverrideKey(field.Name), current));
                    break;
                case float current:
                    field.SetValue(debuggingClass, Preferences.GetFloat(OverrideKey(field.Name), current));
                    break;
            }
        }
    }
}
