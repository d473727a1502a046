/*
 * Binds the SDL2 functions the program calls itself, all under one library name that a resolver
 * turns into the platform's file name at the first call. Results are SDL's own: most int calls
 * give 0 for success, and the reason for a failure is then read from Error. Several calls come in
 * pairs that the caller must balance, such as InitSubSystem with QuitSubSystem, CreateSurface with
 * FreeSurface, and OpenAudioDevice with CloseAudioDevice.
 */
using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Native;

/// <summary>The few calls that we make straight to the SDL library that MonoGame ships.</summary>
internal static partial class Sdl
{
    public const uint InitAudio = 0x10;
    public const uint InitVideo = 0x20;
    public const uint WindowMinimised = 0x40;
    /// <summary>
    /// Two bits, 0x1000 and the 0x1 of plain full screen, so a test of window flags must compare
    /// both, not just look for a nonzero result.
    /// </summary>
    public const uint WindowFullScreenDesktop = 0x1001;
    public const int Centred = 0x2FFF0000;
    public const uint MessageBoxError = 0x10;

    private const string Library = "SDL";

    /// <summary>
    /// Runs before the first use of any member here, so the resolver is in place before SDL is
    /// first looked up. An assembly takes only one resolver, and a second registration throws.
    /// Other names, such as libc, get 0 and so fall through to the normal search.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(
        typeof(Sdl).Assembly,
        static (name, assembly, paths) => name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    /// <summary>
    /// SDL keeps the message until another error replaces it, so read it straight after the call
    /// that failed.
    /// </summary>
    public static string Error => Marshal.PtrToStringUTF8(GetError()) ?? "";

    /// <summary>
    /// Null until SDL's video subsystem has been started.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>
    /// SDL counts starts of each subsystem, so every success wants one QuitSubSystem with the same
    /// flags.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_QuitSubSystem")]
    public static partial void QuitSubSystem(uint flags);

    /// <summary>
    /// Unlike most calls here, gives 1 when the hint was taken and 0 when it was not.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    /// <summary>
    /// Loads the system's OpenGL, as SDL does for the first window that needs it, or gives SDL's reason why not. Each load
    /// that succeeded wants its <see cref="UnloadOpenGL"/>; a window made meanwhile keeps OpenGL loaded until it goes.
    /// </summary>
    public static string? LoadOpenGL() => LoadOpenGL(path: 0) == 0 ? null : Error;

    [LibraryImport(Library, EntryPoint = "SDL_GL_UnloadLibrary")]
    public static partial void UnloadOpenGL();

    /// <summary>
    /// Gives 1 when it filled in an event and 0 when the queue is empty, so call it in a loop until
    /// 0.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    public static partial int PollEvent(out SdlEvent next);

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_RestoreWindow")]
    public static partial void RestoreWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_RaiseWindow")]
    public static partial void RaiseWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static partial void SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    public static partial int SetWindowFullScreen(nint window, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// SDL does not copy the pixels: they must stay in place until FreeSurface. The pitch is the
    /// bytes in one row, and 0 comes back on failure.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    public static partial nint CreateSurface(
        nint pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

    [LibraryImport(Library, EntryPoint = "SDL_OpenURL", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int OpenUrl(string address);

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    /// <summary>
    /// Gives 0 on failure. The device starts paused, and is silent until PauseAudioDevice is called
    /// with 0.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_OpenAudioDevice")]
    public static partial uint OpenAudioDevice(nint name, int capture, in SdlAudioFormat wanted, nint obtained, int allowedChanges);

    [LibraryImport(Library, EntryPoint = "SDL_PauseAudioDevice")]
    public static partial void PauseAudioDevice(uint device, int paused);

    /// <summary>
    /// The size is in bytes, not samples: 1,024 floats are 4,096 bytes. SDL copies them before it
    /// returns.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_QueueAudio")]
    public static partial int QueueAudio(uint device, ReadOnlySpan<float> samples, uint bytes);

    [LibraryImport(Library, EntryPoint = "SDL_GetQueuedAudioSize")]
    public static partial uint GetQueuedAudioSize(uint device);

    [LibraryImport(Library, EntryPoint = "SDL_CloseAudioDevice")]
    public static partial void CloseAudioDevice(uint device);

    /// <summary>Waits until the box is closed. Needs no SDL_Init, and fails where no video driver can show it.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GL_LoadLibrary")]
    private static partial int LoadOpenGL(nint path);

    /// <summary>
    /// Returns the bare pointer because the memory is SDL's; a string return would have the
    /// marshaller free it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetError")]
    private static partial nint GetError();

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();
}
