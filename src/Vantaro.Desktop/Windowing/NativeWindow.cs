using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Vantaro.Desktop.Hosting;
using Vantaro.Desktop.Native;

namespace Vantaro.Desktop.Windowing;

/// <summary>
/// The window and its graphics device. MonoGame makes them, but its loop never runs: that one polls the pointer, and
/// loses a click that goes down and up within a frame. We read the event queue ourselves.
/// </summary>
internal sealed class NativeWindow : IDisposable
{
    private const int LeastWidth = 320, LeastHeight = 180;

    /// <summary>Where neither SDL nor X said why: better than what .NET says of the graphics library's fall.</summary>
    private const string NoReason = "The windowing library gave no reason.";

    private readonly Game _game;

    public NativeWindow(string title, int width, int height, bool waitsForDisplay)
    {
        Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        Sdl.SetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        RequireDisplay();
        _game = CreateDevice(title, width, height, waitsForDisplay);

        Sdl.SetWindowMinimumSize(Handle, LeastWidth, LeastHeight);
        Sdl.SetWindowSize(Handle, width, height);
        Sdl.SetWindowPosition(Handle, Sdl.Centred, Sdl.Centred);
        Sdl.ShowWindow(Handle);
        SettleBackBuffer();
    }

    public GraphicsDevice Device => _game.GraphicsDevice;

    /// <summary>In pixels, as of the last <see cref="FollowSize"/>.</summary>
    public SKSizeI Size => new(Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight);

    private nint Handle => _game.Window.Handle;

    public void Resize(int width, int height)
    {
        Sdl.SetWindowSize(Handle, width, height);
        SettleBackBuffer();
    }

    /// <summary>Tells the device the window's present size, by which it places its viewport.</summary>
    public void FollowSize()
    {
        Sdl.GetWindowSize(Handle, out var width, out var height);
        (Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight) = (width, height);
    }

    public void ToggleFullScreen() =>
        Sdl.SetWindowFullScreen(Handle, ~Sdl.GetWindowFlags(Handle) & Sdl.WindowFullScreenDesktop);

    public void Raise()
    {
        // Restoring would also undo a maximised window.
        if ((Sdl.GetWindowFlags(Handle) & Sdl.WindowMinimised) != 0)
        {
            Sdl.RestoreWindow(Handle);
        }

        Sdl.RaiseWindow(Handle);
    }

    public void SetIcon(SKBitmap icon)
    {
        using var straight = new SKBitmap(icon.Info.WithAlphaType(SKAlphaType.Unpremul));
        using var pixels = icon.PeekPixels();
        pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        var surface = Sdl.CreateSurface(
            straight.GetPixels(), icon.Width, icon.Height, depth: 32, straight.RowBytes, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
        Sdl.SetWindowIcon(Handle, surface);
        Sdl.FreeSurface(surface);
    }

    /// <summary>What has been drawn since the last present.</summary>
    public SKImage ReadBackBuffer()
    {
        var info = new SKImageInfo(Size.Width, Size.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        var pixels = new byte[info.BytesSize];
        Device.GetBackBufferData(pixels);
        return SKImage.FromPixelCopy(info, pixels);
    }

    public void Dispose() => _game.Dispose();

    // The back buffer takes the window's new size only with the next present.
    private void SettleBackBuffer()
    {
        Device.Clear(Microsoft.Xna.Framework.Color.Black);
        Device.Present();
    }

    /// <summary>
    /// A display that cannot give OpenGL is found out in one of two places. Without GLX, SDL refuses to load OpenGL for
    /// the device's window, and MonoGame goes on without one until it trips over the device that it could not make, by
    /// when SDL's reason has long been replaced: so OpenGL is loaded here first, and SDL's reason is read at once. With
    /// GLX but no way to give a context, X refuses a request, where its own answer would end the process. Either way
    /// the game says that it needs OpenGL, with SDL's or X's words as the reason for the console and the log; what .NET
    /// says of the graphics library's fall is for the log alone.
    /// </summary>
    private static Game CreateDevice(string title, int width, int height, bool waitsForDisplay)
    {
        using var trap = XErrorTrap.Set();

        // Loading it makes a context to look at, which is where a display with GLX but no driver refuses one.
        if (Sdl.LoadOpenGL() is { } refused)
        {
            Sdl.QuitSubSystem(Sdl.InitVideo);
            var reason = refused == "" ? NoReason : $"SDL could not load OpenGL: {refused.TrimEnd('.')}.";
            throw new LaunchException(LaunchTexts.NoOpenGL, [], reason: reason);
        }

        try
        {
            return CreateGame(title, width, height, waitsForDisplay, trap);
        }
        finally
        {
            Sdl.UnloadOpenGL();
        }
    }

    private static Game CreateGame(string title, int width, int height, bool waitsForDisplay, XErrorTrap? trap)
    {
        Game? game = null;
        try
        {
            game = new Game { IsMouseVisible = true, Window = { Title = title, AllowUserResizing = true } };
            IGraphicsDeviceManager graphics = new GraphicsDeviceManager(game)
            {
                GraphicsProfile = GraphicsProfile.HiDef,
                PreferredBackBufferWidth = width,
                PreferredBackBufferHeight = height,
                PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
                SynchronizeWithVerticalRetrace = waitsForDisplay,
            };
            graphics.CreateDevice();
        }
        catch (Exception failure)
        {
            // The window that was made for the device would stay on screen behind the refusal's own.
            game?.Dispose();
            throw new LaunchException(LaunchTexts.NoOpenGL, [], failure, trap?.First ?? NoReason);
        }

        if (trap?.First is { } refused)
        {
            Log.Warning($"The graphics device came in spite of an error: {refused}");
        }

        return game;
    }

    // Left to itself, SDL falls back on a driver that shows nothing, and the game would run unseen.
    private static void RequireDisplay()
    {
        if (Sdl.InitSubSystem(Sdl.InitVideo) != 0 || Sdl.VideoDriver is "offscreen" or "dummy" or "evdev")
        {
            Sdl.QuitSubSystem(Sdl.InitVideo);
            throw LaunchException.NoDisplay("There is no display to open a window on. Start Vantaro from a desktop, or set DISPLAY.");
        }
    }
}
