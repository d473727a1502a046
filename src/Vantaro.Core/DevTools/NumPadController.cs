/*
 * Offers ten digit keys in three columns and turns the typed text into a command's int argument.
 */
using System.Globalization;

namespace Vantaro.Core.DevTools;

/// <summary>Types a whole number.</summary>
public sealed class NumPadController(Label writtingLabel) : CommandPad(writtingLabel)
{
    public static NumPadController Create() =>
        DevKit.CreatePad("Number pad", "1234567890", columns: 3, label => new NumPadController(label));

    /// <summary>
    /// Empty text, or a number above 2147483647, does not parse and gives null.
    /// </summary>
    protected override object? ReadArgument() => int.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
