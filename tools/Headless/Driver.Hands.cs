namespace Vantaro.Headless;

// What a player can do. All of it goes through the input queue; points are screen pixels.
public sealed partial class Driver
{
    /// <summary>Where a node is on the screen.</summary>
    public static Vector2 PointOf(Node node) =>
        Camera.Showing(node)?.WorldToScreen(node.Position) ?? throw new InvalidOperationException($"No camera shows {node}.");

    /// <summary>A point given as shares of the screen, from its bottom left.</summary>
    public static Vector2 Viewport(float x, float y) => new Vector2(x, y) * Screen.Size;

    /// <summary>Where a finger would reach a hit area on or below a node, if one is on screen and uncovered.</summary>
    public static Vector2? Reach(Node? node) => node?.GetAllInChildren<HitArea>().Select(Reach).FirstOrDefault(point => point is not null);

    public static Vector2? Reach(HitArea area) =>
        area.ScreenCenter is { } point && Rect.Unit.Contains(point / Screen.Size) && HitArea.At(point) == area ? point : null;

    /// <summary>The live nodes of a name.</summary>
    public static IEnumerable<Node> Named(string name) =>
        Stage.Scenes.Append(Stage.Persistent).SelectMany(scene => scene.Roots).SelectMany(LiveTree).Where(node => node.Name == name);

    public void Tap(Vector2 point)
    {
        const int FramesDown = 3;
        InputQueue.Press(point);
        Step(FramesDown);
        InputQueue.Release(point);
        Step(2);
    }

    public void Tap(Component target, float timeout = 20) => Tap(target.Node, timeout);

    public void Tap(Node target, float timeout = 20) => TapWhenStill(() => Reach(target), timeout, target.Path);

    /// <summary>Taps the node of that name, once one is in reach.</summary>
    public void Tap(string name, float timeout = 20) =>
        TapWhenStill(() => Named(name).Select(Reach).FirstOrDefault(point => point is not null), timeout, $"\"{name}\"");

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        InputQueue.Press(from);
        Step();
        var frames = Math.Max(1, Maths.Round(seconds * Time.FramesPerSecond));
        for (var frame = 1; frame <= frames; frame++)
        {
            InputQueue.Move(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        InputQueue.Release(to);
        Step();
    }

    public void PressKey(Key key)
    {
        InputQueue.PressKey(key);
        Step();
    }

    public void Type(string text)
    {
        foreach (var character in text)
        {
            InputQueue.Type(character);
            Step();
        }
    }

    /// <summary>Leaves the window for a while of wall-clock time, and comes back.</summary>
    public void LookAway(TimeSpan span)
    {
        Runtime.SetPaused(true);
        Clock.Advance(span);
        Runtime.SetPaused(false);
        Step();
    }

    private static IEnumerable<Node> LiveTree(Node node) => node.IsLive ? node.Children.SelectMany(LiveTree).Prepend(node) : [];

    // Like a person, waits for a thing that is still flying in to come nearly to rest.
    private void TapWhenStill(Func<Vector2?> locate, float timeout, string what)
    {
        const float StillPixels = 2;
        const int StillFrames = 4;
        var (point, stillFor) = ((Vector2?)null, 0);
        WaitUntil(
            () =>
            {
                var before = point;
                point = locate();
                stillFor = (point - before)?.Length() < StillPixels ? stillFor + 1 : 0;
                return stillFor >= StillFrames;
            },
            timeout,
            $"{what} to come within reach");
        Tap(point.GetValueOrDefault());
    }
}
