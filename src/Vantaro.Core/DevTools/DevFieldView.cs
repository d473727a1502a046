/*
 * Shows one overridable value in an input field and stores what the tester enters in Preferences.
 * Setup fills the row and listens for finished edits; Store parses the text by the field's type,
 * checks it against the rule and writes it. A refused entry is logged and the field goes back to
 * the value in force.
 */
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
            if (Store(DevToolsManager.OverrideKey(fieldName), fieldType, rule, text) is { } refusal)
            {
                Log.Warning($"\"{text}\" {refusal(displayName)}, and is not stored.");
                ShowValue();
            }
        };

        // Set without notifying, so that showing a value does not count as an edit.
        void ShowValue() => inputField.SetWithoutNotify($"{DevToolsManager.OverrideOf(fieldName, rule, defaultValue)}");
    }

    /// <summary>Stores the text as the override, or says, of the row's name, why it is not stored.</summary>
    private static Func<string, string>? Store(string key, Type type, ValueRule rule, string text)
    {
        var culture = CultureInfo.InvariantCulture;
        // Refusals are functions because Store does not know the row's display name; the caller
        // supplies it for the log.
        Func<string, string> notAllowed = name => $"is not allowed as \"{name}\", which must be {rule.Describe()}";
        // A type takes only its own branch: "1.5" for an int fails here, skips the float branch
        // and ends as unreadable.
        if (type == typeof(int) && int.TryParse(text, culture, out var whole))
        {
            if (!rule.Allows(whole))
            {
                return notAllowed;
            }

            Preferences.SetInt(key, whole);
            return null;
        }

        // NumberStyles.Float leaves out thousands separators, so "1,5" is refused instead of being
        // read as 15.
        if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, culture, out var number))
        {
            if (!rule.Allows(number))
            {
                return notAllowed;
            }

            Preferences.SetFloat(key, number);
            return null;
        }

        return name => $"is unreadable as \"{name}\"";
    }
}
