using Vantaro.Desktop.Native;

namespace Vantaro.Desktop.Hosting;

/// <summary>
/// Where the data folder keeps a file of the host's own, a hand or another program may have left a folder, a pipe, a
/// socket or a link to a device, which would refuse, swallow or hold up every write. Such a thing is damage, and goes
/// aside as a damaged save does, under a name that no download may take.
/// </summary>
internal static class PlainFile
{
    private const string AsideSuffix = ".aside";

    /// <summary>Whether something other than a plain file lies at the path. Where the system cannot tell, only a folder counts.</summary>
    public static bool IsBlocked(string path) => Directory.Exists(path) || FileKind.IsPlainFile(path) == false;

    /// <summary>Whether a link lies at the path that ends at nothing or runs round in a loop, so that opening it can only fail.</summary>
    public static bool LeadsNowhere(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true) is { Exists: false };
        }
        catch (FileNotFoundException)
        {
            return false;
        }
        catch (IOException)
        {
            // Too many levels of links.
            return true;
        }
    }

    /// <summary>Renames whatever lies at the path to the first free NAME.asideN, and gives that name.</summary>
    public static string SetAside(string path)
    {
        var number = 1;
        while (Path.Exists($"{path}{AsideSuffix}{number}"))
        {
            number++;
        }

        var target = $"{path}{AsideSuffix}{number}";
        if (Directory.Exists(path))
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }

        return Path.GetFileName(target);
    }
}
