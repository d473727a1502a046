namespace Vantaro.Engine.Input;

public enum Key
{
    Back,
    Enter,
    Backspace,
    P,
}

/// <summary>This frame's key presses.</summary>
public static class Keys
{
    private static readonly List<char> TypedNow = [];
    private static readonly List<char> TypedNext = [];
    private static int _pressedNow;
    private static int _pressedNext;

    public static IReadOnlyList<char> Typed => TypedNow;

    /// <param name="asker">While input is captured, only a node inside the capture is told.</param>
    public static bool WentDown(Key key, Node? asker = null) => (_pressedNow & Bit(key)) != 0 && InputCapture.Admits(asker);

    /// <summary>As <see cref="WentDown"/>, but whoever asks next is told no.</summary>
    public static bool Consume(Key key, Node? asker = null)
    {
        var pressed = WentDown(key, asker);
        if (pressed)
        {
            _pressedNow &= ~Bit(key);
        }

        return pressed;
    }

    internal static void Queue(Key key) => _pressedNext |= Bit(key);

    internal static void Queue(char character) => TypedNext.Add(character);

    internal static void BeginFrame()
    {
        (_pressedNow, _pressedNext) = (_pressedNext, 0);
        TypedNow.Clear();
        TypedNow.AddRange(TypedNext);
        TypedNext.Clear();
    }

    private static int Bit(Key key) => 1 << (int)key;
}
