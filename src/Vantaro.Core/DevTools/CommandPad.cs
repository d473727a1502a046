/*
 * Collects typed text in a label and passes it, converted, to a static method with one parameter.
 * Setup opens the pad for a method, the keys edit the text, and OnOk asks the subclass's
 * ReadArgument for a value. The label itself is the store, so there is no second copy to keep in
 * step.
 */
using System.Reflection;

namespace Vantaro.Core.DevTools;

/// <summary>Keys on the screen with which a tester types the argument of one command.</summary>
public abstract class CommandPad(Label writtingLabel) : Component
{
    private const int MaxLength = 24;

    private MethodInfo? _method;

    protected string Text { get => writtingLabel.Text; set => writtingLabel.Text = value; }

    public void Setup(MethodInfo method) => (_method, Text, Node.Active) = (method, "", true);

    /// <summary>
    /// At 24 characters further keys add nothing.
    /// </summary>
    public void OnKeyPress(string key) => Text += Text.Length < MaxLength ? key : "";

    public void DelKey() => Text = Text.Length > 0 ? Text[..^1] : "";

    public void OnOk()
    {
        if (ReadArgument() is { } argument)
        {
            // Closing clears the text, which is harmless as the argument is already read, and the
            // command then runs with the pad out of the way.
            Close();
            _method?.Invoke(null, [argument]);
        }
    }

    public void Close() => (Text, Node.Active) = ("", false);

    /// <summary>None leaves the pad open.</summary>
    protected abstract object? ReadArgument();

    protected override void Tick()
    {
        if (Keys.Consume(Key.Back, Node))
        {
            Close();
        }
    }
}
