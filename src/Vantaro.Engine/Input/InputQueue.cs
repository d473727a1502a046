namespace Vantaro.Engine.Input;

/// <summary>Where a host hands in what the player does. Points are <see cref="Screen"/> pixels.</summary>
public static class InputQueue
{
    private static readonly Queue<(PointerChange Change, Vector2 Point)> PointerEvents = new();

    public static void Press(Vector2 point) => PointerEvents.Enqueue((PointerChange.Press, point));

    public static void Move(Vector2 point) => PointerEvents.Enqueue((PointerChange.None, point));

    public static void Release(Vector2 point) => PointerEvents.Enqueue((PointerChange.Release, point));

    /// <summary>Ends a press without a click.</summary>
    public static void Cancel() => PointerEvents.Enqueue((PointerChange.Cancel, default));

    public static void PressKey(Key key) => Keys.Queue(key);

    public static void Type(char character) => Keys.Queue(character);

    /// <summary>
    /// A frame takes events up to the first press or release, so that even the quickest tap is down for one whole
    /// frame and is seen where it happened.
    /// </summary>
    internal static void Deliver()
    {
        var (change, point) = (PointerChange.None, Pointer.Position);
        while (change == PointerChange.None && PointerEvents.TryDequeue(out var next))
        {
            (change, point) = (next.Change, next.Change == PointerChange.Cancel ? point : next.Point);
        }

        Keys.BeginFrame();
        Pointer.BeginFrame(change, point);
    }
}

internal enum PointerChange
{
    None,
    Press,
    Release,
    Cancel,
}
