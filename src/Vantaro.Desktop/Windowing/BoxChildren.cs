using System.Globalization;
using System.Runtime.InteropServices;

namespace Vantaro.Desktop.Windowing;

/// <summary>
/// On Linux SDL shows its box in a child: on X a fork of this process, which keeps the runtime's signal handlers but not
/// the thread that acts on them, and so ignores TERM; under Wayland a helper program that it starts. A signal that ends
/// this process would leave that child on screen for good, so while the box is asked for, TERM, INT and HUP end its
/// children first, and this process ends by the signal once the box has returned.
/// </summary>
/// <remarks>
/// Only a child that came after <see cref="Watch"/> is the box's. A signal may come before SDL has started it, so the
/// children are ended again and again until the box has returned. A second signal ends the process at once, as it would
/// have without the box, in case something hangs. But one that comes before the children have first been ended may be
/// the same signal, sent to the box as well, as Ctrl+C in a terminal and a terminal's closing do: the box's fork hands it
/// on to this process through the runtime's handler, and ending at once would leave the keyboard with the box gone.
/// </remarks>
internal sealed partial class BoxChildren
{
    private const int Kill = 9;
    private const nint DefaultHandling = 0;
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(10);

    /// <summary>The signals that end a process where no one handles them, with the numbers that Linux gives them.</summary>
    private static readonly (PosixSignal Signal, int Number)[] Ending =
        [(PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1)];

    private readonly HashSet<Child> _before = Children();
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _hasReturned;

    /// <summary>Set once the children that had come when the first signal came have been ended.</summary>
    private volatile bool _haveEnded;

    /// <summary>The number of the first signal that came, or 0 while none has.</summary>
    private int _signal;

    /// <summary>A signal that this process ignores, as under nohup, is left to be ignored.</summary>
    private BoxChildren()
    {
        var ignored = Ignored();
        _registrations =
        [
            .. from ending in Ending
               where (ignored & (1UL << (ending.Number - 1))) == 0
               select PosixSignalRegistration.Create(ending.Signal, context => OnSignal(context, ending.Number)),
        ];
    }

    /// <summary>To be called just before the box is asked for. Only on Linux does SDL show it in a child.</summary>
    public static BoxChildren? Watch() => OperatingSystem.IsLinux() ? new BoxChildren() : null;

    /// <summary>The box has returned, or was never shown: no child of it is to come.</summary>
    public void Returned() => _hasReturned = true;

    /// <summary>
    /// To be called once everything that the box borrowed has been given back. Where a signal came, ends this process by
    /// it, as the signal would have ended it without the box; otherwise signals end the process as before.
    /// </summary>
    public void Finish()
    {
        _hasReturned = true;
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        if (Volatile.Read(ref _signal) is not 0 and var signal)
        {
            SetHandling(signal, DefaultHandling);
            Raise(signal);
        }
    }

    private void OnSignal(PosixSignalContext context, int number)
    {
        if (Interlocked.CompareExchange(ref _signal, number, 0) != 0)
        {
            context.Cancel = !_haveEnded;
            EndNewChildren();
            return;
        }

        context.Cancel = true;
        do
        {
            EndNewChildren();
            _haveEnded = true;
            Thread.Sleep(Poll);
        }
        while (!_hasReturned);
    }

    /// <summary>They ignore TERM, so they are killed.</summary>
    private void EndNewChildren()
    {
        foreach (var child in Children())
        {
            if (!_before.Contains(child))
            {
                _ = SendSignal(child.Id, Kill);
            }
        }
    }

    /// <summary>The children of this process, as /proc lists them.</summary>
    private static HashSet<Child> Children()
    {
        var children = new HashSet<Child>();
        var self = Environment.ProcessId;
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(folder), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                && Read(id) is { } stat && stat.Parent == self)
            {
                children.Add(new Child(id, stat.Started));
            }
        }

        return children;
    }

    [LibraryImport("libc.so.6", EntryPoint = "kill")]
    private static partial int SendSignal(int process, int signal);

    [LibraryImport("libc.so.6", EntryPoint = "signal")]
    private static partial nint SetHandling(int signal, nint handler);

    [LibraryImport("libc.so.6", EntryPoint = "raise")]
    private static partial int Raise(int signal);

    /// <summary>The signals that this process ignores, as a set of bits, the lowest for signal 1.</summary>
    private static ulong Ignored()
    {
        const string Field = "SigIgn:";
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith(Field, StringComparison.Ordinal));
        return line is null ? 0 : ulong.Parse(line.AsSpan(Field.Length).Trim(), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
    }

    /// <summary>The parent of the process and its start, or null once it has gone.</summary>
    private static (int Parent, long Started)? Read(int id)
    {
        // Counted from the first field after the name, which is the state.
        const int ParentField = 1, StartedField = 19;
        string stat;
        try
        {
            stat = File.ReadAllText($"/proc/{id.ToString(CultureInfo.InvariantCulture)}/stat");
        }
        catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        // The name is in brackets and may hold anything, brackets and spaces too.
        var fields = stat[(stat.LastIndexOf(')') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return fields.Length > StartedField
            ? (int.Parse(fields[ParentField], CultureInfo.InvariantCulture), long.Parse(fields[StartedField], CultureInfo.InvariantCulture))
            : null;
    }

    /// <summary>A process by its number and its start, in ticks since the boot, which a number given again later does not share.</summary>
    private readonly record struct Child(int Id, long Started);
}
