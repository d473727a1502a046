/*
 * Offers letter keys in rows of nine and hands the typed text, unchanged, to a command that takes
 * a string.
 */
namespace Vantaro.Core.DevTools;

/// <summary>Types a word.</summary>
public sealed class KeyboardController(Label writtingLabel) : CommandPad(writtingLabel)
{
    public static KeyboardController Create() =>
        DevKit.CreatePad("Keyboard", "ABCDEFGHIJKLMNOPQRSTUVWYZ", columns: 9, label => new KeyboardController(label));

    protected override object ReadArgument() => Text;
}
