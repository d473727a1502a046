using System.Diagnostics;
using System.Globalization;

namespace Vantaro.Desktop.Tests.Support;

/// <summary>
/// A small disk of a test's own, as a nearly full USB stick or a sync folder's disk is: a tmpfs that can be left full or
/// read-only and mended again. <see cref="OfItsOwn"/> mounts it in a namespace that only the processes started through
/// it see, which needs no rights over the machine's mounts: a user namespace makes whoever runs the tests root there.
/// <see cref="OnThisMachine"/> mounts it where the test itself sees it, which takes root.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    public const string Full = "full", ReadOnly = "read-only";

    private const string Filler = "filler";

    /// <summary>Holds the namespace for as long as its input is open, so that a test that dies leaves nothing behind.</summary>
    private readonly Process? _holder;

    private SmallDisk(string mountPoint, Process? holder)
    {
        (MountPoint, _holder) = (mountPoint, holder);
    }

    /// <summary>Where the disk is, as the processes that see it see it: a link onto it names it so.</summary>
    public string MountPoint { get; }

    /// <summary>The command line that runs the command after it where the disk is seen, as the same user.</summary>
    public string[] Under => _holder is null ? [] : ["nsenter", "-t", _holder.Id.ToString(CultureInfo.InvariantCulture), "-U", "-m", "--preserve-credentials", "--"];

    /// <summary>The files on the disk, seen from this process, but the one that filled it.</summary>
    public IEnumerable<string> Files => Directory.GetFiles(Seen(MountPoint), "*", SearchOption.AllDirectories).Where(file => Path.GetFileName(file) != Filler);

    /// <summary>What the system says when a write meets the disk as the trouble leaves it.</summary>
    public static string SaidFor(string trouble) => trouble == Full ? "No space left on device" : "Read-only file system";

    public static SmallDisk OfItsOwn(string mountPoint, int kilobytes)
    {
        Directory.CreateDirectory(mountPoint);
        var holder = Process.Start(new ProcessStartInfo("unshare", ["--user", "--map-root-user", "--mount", "cat"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Tool.WaitUntil(() => holder.HasExited || IsHolding());
        Assert.False(
            holder.HasExited,
            "A disk of the test's own needs a user namespace (unshare --user --map-root-user --mount), which was refused here: "
            + (holder.HasExited ? holder.StandardError.ReadToEnd() : ""));
        var disk = new SmallDisk(mountPoint, holder);
        disk.Mount("-t", "tmpfs", "-o", FormattableString.Invariant($"size={kilobytes}k"), "tmpfs", mountPoint);
        return disk;

        // Once unshare has made the namespaces and mapped the user, it becomes the program that holds them.
        bool IsHolding()
        {
            try
            {
                return File.ReadAllText($"/proc/{holder.Id}/comm").Trim() == "cat";
            }
            catch (IOException)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// For a test that writes to the disk itself: a namespace of its own would not do, as following a link through
    /// /proc/PID/root reaches this machine's folder beneath the disk, and not the disk.
    /// </summary>
    public static SmallDisk OnThisMachine(string mountPoint, int kilobytes)
    {
        Assert.True(Environment.IsPrivilegedProcess, "A disk that the test itself sees can be mounted only by root.");
        Directory.CreateDirectory(mountPoint);
        var disk = new SmallDisk(mountPoint, holder: null);
        disk.Mount("-t", "tmpfs", "-o", FormattableString.Invariant($"size={kilobytes}k,mode=0755"), "tmpfs", mountPoint);
        return disk;
    }

    /// <summary>The path, seen from this process: in a namespace of its own, its view, since here nothing is mounted there.</summary>
    public string Seen(string path) => _holder is null ? path : $"/proc/{_holder.Id}/root{path}";

    /// <summary>Leaves it full, or makes it read-only, with what it holds.</summary>
    public void Spoil(string trouble)
    {
        if (trouble == Full)
        {
            using var filler = new FileStream(Seen(Path.Combine(MountPoint, Filler)), FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            var block = new byte[1024];
            try
            {
                while (true)
                {
                    filler.Write(block);
                }
            }
            catch (IOException)
            {
                // No space left on the device.
            }
        }
        else
        {
            Assert.Equal(ReadOnly, trouble);
            Remount("ro");
        }
    }

    /// <summary>Gives it room again, and lets it be written.</summary>
    public void Mend() => Remount("rw,size=1m");

    public void Dispose()
    {
        if (_holder is null)
        {
            Run("umount", "--lazy", MountPoint);
            return;
        }

        _holder.StandardInput.Close();
        _holder.WaitForExit();
        _holder.Dispose();
    }

    // The options that the tmpfs lists name its owner as the machine numbers users, which mount would hand back with a
    // remount, and which a namespace refuses: only the options given count.
    private void Remount(string options) => Mount("--options-mode", "ignore", "-o", $"remount,{options}", MountPoint);

    private void Mount(params string[] arguments) => Run("mount", arguments);

    private void Run(string program, params string[] arguments)
    {
        string[] command = [.. Under, program, .. arguments];
        var mounted = Tool.Run(command[0], command[1..]);
        Assert.True(mounted.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {mounted.Errors}");
    }
}
