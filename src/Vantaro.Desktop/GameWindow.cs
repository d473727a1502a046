using SkiaSharp;
using Vantaro.Desktop.Drawing;
using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Native;
using Vantaro.Desktop.Sound;
using Vantaro.Desktop.Windowing;

namespace Vantaro.Desktop;

/// <summary>
/// The game's window and speakers, with no loop of their own: the caller steps the game and hands over each frame.
/// It keeps <see cref="Screen"/> at its size. A process may open one after another, but always on the same thread.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Vantaro";

    /// <summary>The log's mark of the end of a launch.</summary>
    public const string FirstPictureLine = "The first picture is on screen.";

    private const int IconSize = 128;

    private readonly NativeWindow _native;
    private readonly Rasteriser _rasteriser = new();
    private readonly FrameRenderer _renderer;
    private AudioDevice? _audio;
    private DrawList? _lastDrawn;
    private bool _hasShownPicture;
    private bool _isCalledForward;

    private GameWindow(NativeWindow native)
    {
        NativeHeap.ReturnLargeBlocks();
        _native = native;
        _renderer = new FrameRenderer(native.Device, _rasteriser);
        PumpEvents();
    }

    /// <summary>Without a listener, what the player does to the window is dropped.</summary>
    internal event Action<SdlEvent>? EventArrived;

    public Letterbox Letterbox { get; private set; }

    /// <summary>In pixels, bars included.</summary>
    public Vector2 Size => new(_native.Size.Width, _native.Size.Height);

    /// <summary>Of the last frame.</summary>
    public FrameStatistics Statistics => _renderer.Statistics;

    /// <param name="waitsForDisplay">Whether presenting a frame waits for the display's next refresh.</param>
    /// <exception cref="LaunchException">There is no display, or no OpenGL.</exception>
    public static GameWindow Open(int width, int height, bool waitsForDisplay = false) =>
        new(new NativeWindow(Title, width, height, waitsForDisplay));

    /// <summary>Shows a frame, and then takes in what has happened to the window.</summary>
    /// <param name="fullQuality">Waits for every picture at its proper detail, where play makes do for a frame or two.</param>
    public void Draw(DrawList list, bool fullQuality = false)
    {
        _lastDrawn = list;
        _renderer.Render(list, Letterbox, fullQuality);
        _native.Device.Present();
        if (!_hasShownPicture && list.Items.Count > 0)
        {
            _hasShownPicture = true;
            Log.Info(FirstPictureLine);
        }

        PumpEvents();
    }

    /// <summary>Makes the speakers match <see cref="Mixer.Voices"/>. Call it after every step.</summary>
    public void Play(IReadOnlyList<Voice> voices) => (_audio ??= new AudioDevice()).Play(voices);

    public void Resize(int width, int height)
    {
        _native.Resize(width, height);
        PumpEvents();
    }

    /// <summary>The list that was last drawn, drawn again at full quality.</summary>
    public SKImage TakeScreenshot()
    {
        _renderer.Render(_lastDrawn ?? throw new InvalidOperationException("Nothing has been drawn yet."), Letterbox, fullQuality: true);
        return _native.ReadBackBuffer();
    }

    /// <inheritdoc cref="TakeScreenshot"/>
    public void SaveScreenshot(string pngPath)
    {
        const int QuickCompression = 2;
        using var image = TakeScreenshot();
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression))
            ?? throw new IOException($"{pngPath} could not be encoded.");
        new FileInfo(pngPath).Directory?.Create();
        File.WriteAllBytes(pngPath, png.AsSpan());
    }

    public void Dispose()
    {
        _audio?.Dispose();
        _renderer.Dispose();
        _rasteriser.Dispose();
        _native.Dispose();
    }

    internal void SetIcon(Sprite icon)
    {
        using var pixels = _rasteriser.Paint(icon, IconSize, IconSize);
        _native.SetIcon(pixels);
    }

    internal void ToggleFullScreen() => _native.ToggleFullScreen();

    /// <summary>Restores and raises the window when events are next read. Safe from any thread.</summary>
    internal void ComeForward() => _isCalledForward = true;

    internal void PumpEvents()
    {
        if (Interlocked.Exchange(ref _isCalledForward, false))
        {
            _native.Raise();
        }

        while (Sdl.PollEvent(out var next) != 0)
        {
            if (next.Type == SdlEventType.Window)
            {
                FollowSize();
            }

            EventArrived?.Invoke(next);
        }

        FollowSize();
    }

    private void FollowSize()
    {
        _native.FollowSize();
        Letterbox = Letterbox.Fit(_native.Size.Width, _native.Size.Height);
        Screen.Resize(Letterbox.Width, Letterbox.Height);
    }
}
