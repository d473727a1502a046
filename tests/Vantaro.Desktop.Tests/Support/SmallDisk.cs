using System.Diagnostics;
using System.Globalization;

namespace Vantaro.Desktop.Tests.Support;

/// <summary>
/// A small disk of a test's own, as a nearly full USB stick or a sync folder's disk is: a tmpfs that only the processes
/// started through it see, mounted in a namespace of its own, so that it needs no rights over the machine's mounts.
/// A user namespace makes whoever runs the tests root there, allowed to mount it.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    public const string Full = "full", ReadOnly = "read-only";

    /// <summary>Holds the namespace for as long as its input is open, so that a test that dies leaves nothing behind.</summary>
    private readonly Process _holder;

    public SmallDisk(string mountPoint, int kilobytes)
    {
        MountPoint = mountPoint;
        Directory.CreateDirectory(mountPoint);
        _holder = Process.Start(new ProcessStartInfo("unshare", ["--user", "--map-root-user", "--mount", "cat"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Tool.WaitUntil(() => _holder.HasExited || IsHolding());
        Assert.False(
            _holder.HasExited,
            "A disk of the test's own needs a user namespace (unshare --user --map-root-user --mount), which was refused here: "
            + (_holder.HasExited ? _holder.StandardError.ReadToEnd() : ""));
        Mount("-t", "tmpfs", "-o", FormattableString.Invariant($"size={kilobytes}k"), "tmpfs", mountPoint);

        // Once unshare has made the namespaces and mapped the user, it becomes the program that holds them.
        bool IsHolding()
        {
            try
            {
                return File.ReadAllText($"/proc/{_holder.Id}/comm").Trim() == "cat";
            }
            catch (IOException)
            {
                return false;
            }
        }
    }

    /// <summary>Where the disk is, as the processes started through it see it: a link onto it names it so.</summary>
    public string MountPoint { get; }

    /// <summary>The command line that runs the command after it where the disk is seen, as the same user.</summary>
    public string[] Under => ["nsenter", "-t", _holder.Id.ToString(CultureInfo.InvariantCulture), "-U", "-m", "--preserve-credentials", "--"];

    /// <summary>The path, seen from this process: the namespace's own view, since here nothing is mounted there.</summary>
    public string Seen(string path) => $"/proc/{_holder.Id}/root{path}";

    /// <summary>Leaves it full, or makes it read-only, with what it holds.</summary>
    public void Spoil(string trouble)
    {
        if (trouble == Full)
        {
            var path = Seen(Path.Combine(MountPoint, "filler"));
            using var filler = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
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
        _holder.StandardInput.Close();
        _holder.WaitForExit();
        _holder.Dispose();
    }

    // The options that the tmpfs lists name its owner as the machine numbers users, which mount would hand back with a
    // remount, and which the namespace refuses: only the options given count.
    private void Remount(string options) => Mount("--options-mode", "ignore", "-o", $"remount,{options}", MountPoint);

    private void Mount(params string[] arguments)
    {
        var mounted = Tool.Run(Under[0], [.. Under[1..], "mount", .. arguments]);
        Assert.True(mounted.ExitCode == 0, $"mount {string.Join(' ', arguments)} failed: {mounted.Errors}");
    }
}
