namespace Vantaro.Engine.Storage;

/// <summary>
/// A link on the way to a folder that leads nowhere: to where nothing is, as a link onto a disk that is unplugged or a
/// share that is not mounted does, or round in a loop. Each link is followed from the folder where it really lies, as the
/// system follows it, and not from the folder that the path to it was spelled through.
/// </summary>
/// <param name="Path">The link, by the path to it as it was spelled.</param>
/// <param name="LeadsTo">Where nothing is, at the end of its links; in a loop, where the link itself leads.</param>
/// <param name="IsLoop">Its links run round in a loop, or are more than the system follows.</param>
public sealed record DeadLink(string Path, string LeadsTo, bool IsLoop)
{
    /// <summary>The most links that Linux follows on the way to one path.</summary>
    private const int MostLinks = 40;

    /// <summary>The first step of a whole path, from its root, that is a link leading nowhere; null where none is.</summary>
    /// <param name="path">A whole path, with no "." or ".." in it.</param>
    public static DeadLink? OnTheWayTo(string path)
    {
        var root = System.IO.Path.GetPathRoot(path) ?? "";
        var reached = root;
        foreach (var step in path[root.Length..].Split(System.IO.Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            reached = System.IO.Path.Join(reached, step);
            switch (FileKind.At(reached))
            {
                case Found.LinkToNothing:
                    return Followed(reached);
                case Found.Folder or Found.Unknown:
                    continue;
                default:
                    // Nothing is there, or a file: no step after it can be a link.
                    return null;
            }
        }

        return null;
    }

    private static DeadLink Followed(string link)
    {
        HashSet<string> reached = [];
        string? first = null;
        var place = link;
        for (var links = 0; links < MostLinks; links++)
        {
            if (TargetOf(place) is not { } target)
            {
                return new DeadLink(link, place, IsLoop: false);
            }

            var folder = System.IO.Path.GetDirectoryName(place)!;
            place = Steps.Taken(target, RealPath.Of(folder) ?? folder);
            first ??= place;
            if (!reached.Add(place))
            {
                break;
            }
        }

        return new DeadLink(link, first!, IsLoop: true);
    }

    /// <summary>What the link at the path says, or null where no link is there, nor perhaps anything.</summary>
    private static string? TargetOf(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
