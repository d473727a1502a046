using System.Globalization;
using Vantaro.Engine.Storage;

namespace Vantaro.Core.DevTools;

/// <summary>One row of the <see cref="InitialValuesPanel"/>.</summary>
public sealed class DevFieldView(Label displayNameLabel, InputField inputField, SpriteRenderer image) : Component
{
    public void Setup(string displayName, string fieldName, Type fieldType, object? defaultValue, Sprite? sprite, ValueRule rule)
    {
        Node.Name = displayNameLabel.Text = displayName;
        image.Sprite = sprite;
        ShowValue();
        inputField.EditEnded += text =>
        {
            if (!TryStore(DevToolsManager.OverrideKey(fieldName), fieldType, rule, text))
            {
                Log.Warning($"\"{text}\" is unreadable as \"{displayName}\", and is not stored.");
                ShowValue();
            }
        };

        void ShowValue() => inputField.SetWithoutNotify($"{DevToolsManager.OverrideOf(fieldName, rule, defaultValue)}");
    }

    private static bool TryStore(string key, Type type, ValueRule rule, string text)
    {
        var culture = CultureInfo.InvariantCulture;
        if (type == typeof(int) && int.TryParse(text, culture, out var whole) && rule.Allows(whole))
        {
            Preferences.SetInt(key, whole);
            return true;
        }

        if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, culture, out var number) && rule.Allows(number))
        {
            Preferences.SetFloat(key, number);
            return true;
        }

        return false;
    }
}
