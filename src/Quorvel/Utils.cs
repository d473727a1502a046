namespace Quorvel;

/// <summary>The odds and ends that all our games share.</summary>
public static partial class Utils
{
    /// <summary>Waits in game time, and at least a frame, before it acts.</summary>
    public static IEnumerator<Wait> ActionRoutine(float wait, Action? a) => Routines.Do(wait, a ?? (static () => { }));

    /// <inheritdoc cref="Routines.DoWhile"/>
    public static IEnumerator<Wait> ActionLoopRoutine(float duration, Routines.FloatMethod method) => Routines.DoWhile(duration, method);

    public static Vector3 RandomVector3Unsigned(float range) => new(Rand.Range(0, range), Rand.Range(0, range), Rand.Range(0, range));

    /// <summary>Two whole numbers below <paramref name="range"/>.</summary>
    public static Vector2 RandomVector2(int range) => new(Rand.Range(0, range), Rand.Range(0, range));

    /// <summary>Copies an area of a bitmap, given in pixels from its bottom left corner.</summary>
    public static BitmapPicture GetSubtexture(BitmapPicture source, Rect area)
    {
        const int BytesPerPixel = 4;
        var (width, height) = ((int)area.Width, (int)area.Height);
        var (left, top) = ((int)area.Left, source.Height - (int)area.Bottom - height);
        var rowLength = width * BytesPerPixel;
        var pixels = new byte[rowLength * height];
        for (var row = 0; row < height; row++)
        {
            Array.Copy(source.Pixels, ((top + row) * source.Width + left) * BytesPerPixel, pixels, row * rowLength, rowLength);
        }

        return new BitmapPicture(pixels, width, height);
    }

    /// <summary>Whether the node and its ancestors are active, the topmost one aside.</summary>
    public static bool CheckActiveHerarchy(Node node) => node.Parent is null || (node.Active && CheckActiveHerarchy(node.Parent));

    public static Node? GetLastActive(Node parent) => parent.Children.LastOrDefault(child => child.Active);

    /// <summary>Sets the layer throughout, even where a descendant had one of its own.</summary>
    public static void ChangeLayerRecursive(Node node, Layer layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
        {
            ChangeLayerRecursive(child, layer);
        }
    }

    /// <summary>Minutes and seconds, as in "02:05".</summary>
    public static string StringFormatTimer(float timer) => $"{Maths.Floor(timer / 60):00}:{Maths.Floor(timer % 60):00}";

    /// <summary>The point of the main camera's world that lies behind a node of the interface.</summary>
    public static Vector3 UI2world(Node rt) =>
        Camera.Main is { } main && Camera.Showing(rt) is { } camera ? main.ScreenToWorld(camera.WorldToScreen(rt.Position)) : rt.Position;

    /// <summary>The rows of a text file, with empty fields kept.</summary>
    public static List<string[]> ParseCSV(string path, string splitStr) => [.. File.ReadLines(path).Select(line => line.Split(splitStr))];
}
