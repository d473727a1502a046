namespace Vantaro.Desktop.Hosting;

/// <summary>The folder of saves and logs, held against other copies of the game until disposed or the process dies.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = "vantaro.lock";

    private readonly FileStream _lock;

    private DataFolder(string path, FileStream held) => (FullPath, _lock) = (path, held);

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Vantaro");

    public string FullPath { get; }

    /// <exception cref="LaunchException">The folder cannot be written, or a running copy holds it.</exception>
    public static DataFolder Claim(string path)
    {
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            return new DataFolder(path, Hold(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException(LaunchTexts.FolderUnwritable, [path], failure, failure.Message);
        }
    }

    public void Dispose() => _lock.Dispose();

    private static FileStream Hold(string folder)
    {
        var path = Path.Combine(folder, LockName);
        FileStream held;
        try
        {
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (IsSharingViolation(failure))
        {
            throw new LaunchException(LaunchTexts.FolderInUse, [folder], failure);
        }

        try
        {
            // An old lock file opens even in a folder that takes no new files.
            File.Create(path + ".probe", bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
            return held;
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    private static bool IsSharingViolation(IOException failure)
    {
        const int OnLinux = 11;
        const int OnMacOS = 35;
        const int OnWindows = unchecked((int)0x80070020);
        return failure.HResult is OnLinux or OnMacOS or OnWindows;
    }
}
