using Vantaro.Desktop.Native;

namespace Vantaro.Desktop.Windowing;

/// <summary>Hands the mouse, the first finger and the keys to the engine, in the order that they came.</summary>
internal sealed class PlayerInput(GameWindow window)
{
    /// <summary>Stands for the mouse among the fingers.</summary>
    private const long Mouse = long.MinValue;

    /// <summary>Whatever holds the pointer down. A child's other fingers, and her palm, are ignored meanwhile.</summary>
    private long? _holder;

    public void Handle(in SdlEvent next)
    {
        switch (next.Type)
        {
            case SdlEventType.MouseDown when next.MouseButton == SdlEvent.LeftButton:
                Press(Mouse, MousePoint(next));
                break;
            case SdlEventType.MouseUp when next.MouseButton == SdlEvent.LeftButton:
                Release(Mouse, MousePoint(next));
                break;
            case SdlEventType.MouseMotion when _holder is null or Mouse:
                InputQueue.Move(MousePoint(next));
                break;
            case SdlEventType.FingerDown:
                Press(next.Finger, FingerPoint(next));
                break;
            case SdlEventType.FingerUp:
                Release(next.Finger, FingerPoint(next));
                break;
            case SdlEventType.FingerMotion when _holder == next.Finger:
                InputQueue.Move(FingerPoint(next));
                break;
            case SdlEventType.KeyDown when KeyOf(next.Key) is { } key && (next.KeyRepeat == 0 || key == Key.Backspace):
                InputQueue.PressKey(key);
                break;
            case SdlEventType.TextInput:
                Array.ForEach(next.Text.ToCharArray(), InputQueue.Type);
                break;
        }
    }

    /// <summary>Forgets a press whose release will go to another window.</summary>
    public void LetGo() => _holder = null;

    private static Key? KeyOf(SdlKey key) => key switch
    {
        SdlKey.Escape => Key.Back,
        SdlKey.Enter or SdlKey.KeypadEnter => Key.Enter,
        SdlKey.Backspace => Key.Backspace,
        SdlKey.P => Key.P,
        _ => null,
    };

    private void Press(long by, Vector2 point)
    {
        if (_holder is null)
        {
            _holder = by;
            InputQueue.Press(point);
        }
    }

    private void Release(long by, Vector2 point)
    {
        if (_holder == by)
        {
            _holder = null;
            InputQueue.Release(point);
        }
    }

    private Vector2 MousePoint(in SdlEvent next) => window.Letterbox.ToScreen(new Vector2(next.MouseX + 0.5f, next.MouseY + 0.5f));

    private Vector2 FingerPoint(in SdlEvent next) => window.Letterbox.ToScreen(new Vector2(next.FingerX, next.FingerY) * window.Size);
}
