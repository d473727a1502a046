using Vantaro.Desktop.Native;
using Vantaro.Engine.Platform;

namespace Vantaro.Desktop.Hosting;

/// <summary>The desktop's browser, clipboard and screen saver.</summary>
internal sealed class DesktopDevice : IDevice
{
    public string AdvertisingId => "";

    /// <summary>The same command line is to be started again once this run has let go of its folder.</summary>
    public bool IsRestarting { get; private set; }

    public void OpenAddress(Uri address)
    {
        // The system's opener would as gladly start a program, and an address may come from a server.
        var isPage = address.IsAbsoluteUri && (address.Scheme is "http" or "https" or "mailto" || IsShippedFile(address));
        if (!isPage)
        {
            Log.Warning($"Not opening \"{address}\": it is neither a web address nor a shipped page.");
        }
        else if (Sdl.OpenUrl(address.AbsoluteUri) != 0)
        {
            Log.Warning($"Could not open \"{address}\". {Sdl.Error}");
        }
    }

    public void CopyToClipboard(string text) => Sdl.SetClipboardText(text);

    public void KeepScreenAwake() => Sdl.DisableScreenSaver();

    public void Restart()
    {
        IsRestarting = true;
        Runtime.Quit();
    }

    private static bool IsShippedFile(Uri address) => address.IsFile && Path.GetFullPath(address.LocalPath)
        .StartsWith(Host.Current.ContentFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
