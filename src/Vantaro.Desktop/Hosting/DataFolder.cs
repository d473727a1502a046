using System.Text.RegularExpressions;
using Vantaro.Core.App.Saves;
using Vantaro.Engine.Storage;

namespace Vantaro.Desktop.Hosting;

/// <summary>The folder of saves and logs, held against other copies of the game until disposed or the process dies.</summary>
internal sealed partial class DataFolder : IDisposable
{
    private const string LockName = "vantaro.lock";
    private const string ProbeName = "vantaro.probe";
    private const string AnalyticsName = "analytics";

    /// <summary>The folders inside that the game writes into. A save that failed there would be known only to the log.</summary>
    private static readonly string[] WrittenInto = [DataManager.FolderName, AnalyticsName];

    private readonly FileStream _lock;

    private DataFolder(string path, FileStream held, List<string> warnings) => (FullPath, _lock, Warnings) = (path, held, warnings);

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Vantaro");

    public string FullPath { get; }

    public string AnalyticsFolder => Path.Combine(FullPath, AnalyticsName);

    /// <summary>What claiming it set aside, or could not tidy away, to be logged once there is a log.</summary>
    public IReadOnlyList<string> Warnings { get; }

    /// <exception cref="LaunchException">The folder or one inside that the game writes into cannot be written, or a running copy holds it.</exception>
    public static DataFolder Claim(string path)
    {
        List<string> warnings = [];
        FileStream held;
        try
        {
            path = Directory.CreateDirectory(Unwound(path)).FullName;
            held = Hold(path, warnings);
        }
        catch (Exception failure) when (IsTrouble(failure))
        {
            throw Unusable(path, failure);
        }

        try
        {
            // An old lock file opens even in a folder that takes no new files.
            Probe(path, warnings);
            foreach (var name in WrittenInto)
            {
                Probe(Path.Combine(path, name), warnings);
            }

            return new DataFolder(path, held, warnings);
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    public void Dispose() => _lock.Dispose();

    /// <summary>
    /// The path with its steps up, "..", taken as the system takes them, where .NET would take them as text: after a link
    /// to another disk, ".." is that disk's folder, not the link's. Each is taken from the folder that the steps before
    /// really reach, and past a folder that is yet to be made, as mkdir -p would make it, it is that folder's parent. A
    /// path without them stays as it was spelled, through whatever links it names. Windows takes them as text itself.
    /// </summary>
    private static string Unwound(string path)
    {
        var steps = path.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        if (OperatingSystem.IsWindows() || !steps.Contains(".."))
        {
            return path;
        }

        // A relative path counts from the working folder, which the system keeps by its real path.
        return Steps.Taken(path, Environment.CurrentDirectory);
    }

    private static bool IsTrouble(Exception failure) => failure is IOException or UnauthorizedAccessException or ArgumentException;

    /// <summary>
    /// The refusal of a folder that could not be made or written. Where a link on the way to it leads nowhere, as onto an
    /// unplugged disk or an unmounted share, .NET would say that the folder already exists, or that part of its path is
    /// missing, which no one could act on: the refusal says what is there instead, and where it leads. A path that .NET
    /// turns down itself, such as an empty one, never reached the system, so there is no reason to give.
    /// </summary>
    private static LaunchException Unusable(string folder, Exception failure) =>
        failure is IOException && DeadLink.OnTheWayTo(Path.GetFullPath(Unwound(folder))) is { } link
            ? new LaunchException(link.IsLoop ? LaunchTexts.FolderLinkLoop : LaunchTexts.FolderLinkToNothing, [link.Path, link.LeadsTo])
            : new LaunchException(LaunchTexts.FolderUnwritable, [folder], failure, failure is ArgumentException ? null : failure.Message);

    /// <summary>
    /// A folder, a socket or a link that leads nowhere in the lock's place could never be held, and would refuse every
    /// start. What a running copy holds always opens, so only what cannot be opened is set aside.
    /// </summary>
    private static FileStream Hold(string folder, List<string> warnings)
    {
        var path = Path.Combine(folder, LockName);
        try
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (Exception failure) when (IsTrouble(failure) && !IsSharingViolation(failure) && PlainFile.IsBlocked(path))
            {
                warnings.Add($"Setting {path} aside as {PlainFile.SetAside(path)}: it is not a file, and could never be held.");
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
        }
        catch (IOException failure) when (IsSharingViolation(failure))
        {
            throw new LaunchException(LaunchTexts.FolderInUse, [folder], failure);
        }
    }

    private static void Probe(string folder, List<string> warnings)
    {
        try
        {
            Directory.CreateDirectory(folder);
            RemoveProbesLeft(folder, warnings);

            // A name of its own, and a file that must be new: whatever lies under a fixed name, a folder or a link to a
            // file elsewhere, would refuse every start or be emptied.
            var probe = Path.Combine(folder, $"{ProbeName}.{Path.GetRandomFileName()}");
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception failure) when (IsTrouble(failure))
        {
            throw Unusable(folder, failure);
        }
    }

    /// <summary>
    /// A start killed while its probe stood leaves it for good. Only the lock's holder removes them, so no running copy's
    /// probe is touched, and only a plain file of the very shape of a probe's name is one.
    /// </summary>
    private static void RemoveProbesLeft(string folder, List<string> warnings)
    {
        try
        {
            foreach (var left in Directory.EnumerateFiles(folder, $"{ProbeName}.*"))
            {
                if (ProbeShape().IsMatch(Path.GetFileName(left)) && PlainFile.LiesAt(left))
                {
                    File.Delete(left);
                }
            }
        }
        catch (Exception failure) when (IsTrouble(failure))
        {
            warnings.Add($"Could not remove the probes that an earlier start left in {folder}: {failure.Message}");
        }
    }

    /// <summary>The probe's name, with the 8.3 name that <see cref="Path.GetRandomFileName"/> makes of its 32 letters.</summary>
    [GeneratedRegex(@"^vantaro\.probe\.[a-z0-5]{8}\.[a-z0-5]{3}\z")]
    private static partial Regex ProbeShape();

    private static bool IsSharingViolation(Exception failure)
    {
        const int OnLinux = 11;
        const int OnMacOS = 35;
        const int OnWindows = unchecked((int)0x80070020);
        return failure is IOException && failure.HResult is OnLinux or OnMacOS or OnWindows;
    }
}
