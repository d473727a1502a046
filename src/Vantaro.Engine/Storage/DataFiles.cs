using System.Text.RegularExpressions;

namespace Vantaro.Engine.Storage;

/// <summary>Guards the root of the data folder, which downloaded files share with the game's own.</summary>
public static partial class DataFiles
{
    /// <summary>Whether a name from outside is a plain file name that is neither the game's own nor a device's on Windows.</summary>
    public static bool IsFreeName(string name) => Plain().IsMatch(name) && !Own().IsMatch(name) && !Device().IsMatch(name);

    // Windows drops a trailing dot, which would make one name stand for another.
    [GeneratedRegex(@"\A(?!\.)[A-Za-z0-9._-]{1,64}(?<!\.)\z")]
    private static partial Regex Plain();

    [GeneratedRegex(
        @"\A((Saves|analytics)\z|(vantaro|settings|Preferences|notifications)\.)",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Own();

    [GeneratedRegex(@"\A(CON|PRN|AUX|NUL|COM[0-9]|LPT[0-9])(\.|\z)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Device();
}
