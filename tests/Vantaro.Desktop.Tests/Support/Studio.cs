using SkiaSharp;

namespace Vantaro.Desktop.Tests.Support;

/// <summary>The bare engine in a real window, with art of the test's own. A world unit is 100 pixels, and the origin is central.</summary>
internal sealed class Studio : IDisposable
{
    private const int Width = 1280, Height = 750;

    private readonly TempFolder _content = new();
    private SKBitmap? _shot;

    public Studio()
    {
        Driver = new Driver(new BootOptions { ContentFolder = _content.Path });
        Window = Display.OpenWindow(Width, Height);
        Camera = Root.Add(new Camera { IsMain = true, Size = Height / 200f, Background = Color.Black });
        White = Art("white", 100, 100, """<rect width="100" height="100" fill="#fff"/>""");
    }

    public VirtualDisplay Display { get; } = new();

    public Driver Driver { get; }

    public GameWindow Window { get; }

    public Node Root { get; } = Stage.Spawn(new Node("Studio"));

    public Camera Camera { get; }

    /// <summary>A unit square.</summary>
    public Sprite White { get; }

    public Sprite Art(string name, int width, int height, string body, string attributes = "")
    {
        var folder = Directory.CreateDirectory(Path.Combine(_content.Path, "art")).FullName;
        File.WriteAllText(Path.Combine(folder, $"{name}.svg"), FormattableString.Invariant($"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" width="{width}" height="{height}" {attributes}>
            {body}</svg>
            """));
        return name;
    }

    /// <summary>One frame, as play draws it.</summary>
    public void Frame()
    {
        Driver.Step();
        Window.Draw(Runtime.Draw());
    }

    /// <summary>One frame at full quality, kept for <see cref="At"/>.</summary>
    public SKColor[] Shoot()
    {
        Driver.Step();
        Window.Draw(Runtime.Draw(), fullQuality: true);
        using var image = Window.TakeScreenshot();
        _shot?.Dispose();
        _shot = SKBitmap.FromImage(image);
        return _shot.Pixels;
    }

    /// <summary>The last shot's colour, as 0xRRGGBB, at so many hundred pixels right and up from its centre.</summary>
    public uint At(float x, float y) =>
        (uint)_shot!.GetPixel(_shot.Width / 2 + Maths.Round(x * 100), _shot.Height / 2 - Maths.Round(y * 100)) & 0xFFFFFF;

    public void Dispose()
    {
        _shot?.Dispose();
        Window.Dispose();
        Display.Dispose();
        _content.Dispose();
        Driver.Dispose();
    }
}
