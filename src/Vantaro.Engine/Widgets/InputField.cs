/*
 * Builds text editing on top of a button: a click turns it on, and from then on each Tick takes
 * the typed keys, moves the blinking caret and checks for what ends it. Typing goes through Text,
 * which updates the label and raises Changed. Ending, also by deactivation, hides the caret and
 * raises EditEnded.
 */
namespace Vantaro.Engine.Widgets;

/// <summary>
/// One line of typed text, shown in a label. A click on its node's <see cref="HitArea"/> starts the editing; Enter, the
/// back key or a press elsewhere ends it.
/// </summary>
public sealed class InputField(Label label) : Button
{
    private const float BlinkSeconds = 1;

    /// <summary>In ems.</summary>
    private const float CaretGap = 0.14f;

    /// <summary>
    /// Sits on a child of the label's node, so the label must be on a node before the field is
    /// built.
    /// </summary>
    private readonly Label _caret = CreateCaret(label);
    private string _text = label.Text;

    public event Action<string>? Changed;

    public event Action<string>? EditEnded;

    public string Text
    {
        get => _text;
        set
        {
            if (value != _text)
            {
                SetWithoutNotify(value);
                Changed?.Invoke(value);
            }
        }
    }

    /// <summary>The most characters that can be typed.</summary>
    public int MaxLength { get; init; } = 64;

    public bool IsEditing { get; private set; }

    public void SetWithoutNotify(string text) => _text = label.Text = text;

    protected override void OnCreated() => (label.IsPlain, label.Wraps) = (true, false);

    protected override void OnClick()
    {
        IsEditing = true;
        base.OnClick();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        EndEditing();
    }

    protected internal override void Tick()
    {
        base.Tick();
        if (!IsEditing)
        {
            return;
        }

        // Keys come first, so that the caret is placed behind the text as this frame's typing
        // leaves it.
        TakeKeys();
        _caret.Enabled = Time.RealNow % BlinkSeconds < BlinkSeconds / 2;
        _caret.Size = label.FittedSize;
        _caret.Node.LocalX = label.Extent.Right + CaretGap * label.FittedSize;
        if (Keys.Consume(Key.Enter, Node) || Keys.Consume(Key.Back, Node) || (Pointer.WentDown && Pointer.Pressed?.Node != Node))
        {
            EndEditing();
        }
    }

    private static Label CreateCaret(Label label)
    {
        var caret = label.Node.AddLabel("|", order: label.Order, color: label.Color);
        (caret.SortingLayer, caret.OutlineWidth, caret.Enabled) = (label.SortingLayer, label.OutlineWidth, false);
        return caret;
    }

    private void TakeKeys()
    {
        if (Keys.Consume(Key.Backspace, Node) && Text.Length > 0)
        {
            Text = Text[..^1];
        }

        for (var i = 0; i < Keys.Typed.Count && InputCapture.Admits(Node); i++)
        {
            var typed = Keys.Typed[i];
            // A surrogate is half of a character, and Backspace takes off one char at a time,
            // which would leave the other half behind.
            if (Text.Length < MaxLength && !char.IsControl(typed) && !char.IsSurrogate(typed))
            {
                Text += typed;
            }
        }
    }

    private void EndEditing()
    {
        // Deactivation comes here even when nothing is being edited. The state is cleared before
        // the event, so a handler that leads back here raises no second one.
        if (IsEditing)
        {
            (IsEditing, _caret.Enabled) = (false, false);
            EditEnded?.Invoke(Text);
        }
    }
}
