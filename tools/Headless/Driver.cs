using System.Runtime.CompilerServices;
using Vantaro.Engine.Platform;

namespace Vantaro.Headless;

/// <summary>
/// The headless host: it boots the engine on a stepped clock and runs it frame by frame. Any exception that the game
/// logs is thrown from the next step. There is one boot to a <see cref="Sandbox"/>, and every test has its own.
/// </summary>
public sealed partial class Driver : IDisposable
{
    /// <summary>Nobody sees the draw list, but making one now and then shows up faults in renderers.</summary>
    private const int FramesBetweenDraws = 12;

    private static bool _hasBooted;

    private readonly TempFolder? _ownFolder;
    private Exception? _fault;
    private bool _hasQuit;

    /// <param name="start">What to boot; by default the bare engine, with an empty stage.</param>
    public Driver(BootOptions? options = null, Action<Host>? start = null)
    {
        if (_hasBooted)
        {
            throw new InvalidOperationException("A second boot needs clean statics: wrap each one in Sandbox.Run.");
        }

        _hasBooted = true;
        options ??= new BootOptions();
        Clock = new SteppedClock(options.Now);
        var host = new Host
        {
            DataFolder = options.DataFolder ?? (_ownFolder = new TempFolder()).Path,
            ContentFolder = options.ContentFolder,
            Seed = options.Seed,
            Clock = Clock,
            CultureName = options.CultureName,
            Device = Device,
            AppAnalytics = AppAnalytics,
            GameAnalytics = GameAnalytics,
            Notifications = Notifications,
            Settings = options.Settings,
        };

        Log.Written += Note;
        Screen.Resize(options.Width, options.Height);
        (start ?? Runtime.Start)(options.AdjustHost?.Invoke(host) ?? host);
    }

    /// <summary>Raised before each frame, for a player or a watcher that acts alongside a script.</summary>
    public event Action? Stepping;

    public SteppedClock Clock { get; }

    public RecordingDevice Device { get; } = new();

    public RecordingAnalytics AppAnalytics { get; } = new();

    public RecordingAnalytics GameAnalytics { get; } = new();

    public RecordingNotifications Notifications { get; } = new();

    public List<LogEntry> Logged { get; } = [];

    public IViewer? Viewer { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Stepping?.Invoke();
            Clock.Advance(TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond));
            Runtime.Step();
            if (Viewer is null && Time.Frame % FramesBetweenDraws == 0)
            {
                Runtime.Draw();
            }

            Viewer?.FrameDone();
            ThrowIfFaulted();
        }
    }

    /// <summary>Lets real seconds pass.</summary>
    public void Wait(float seconds) => Step(Maths.Round(seconds * Time.FramesPerSecond));

    /// <summary>Steps until a condition holds, and says whether it came to that in time.</summary>
    public bool TryWaitUntil(Func<bool> condition, float timeout)
    {
        for (var left = timeout * Time.FramesPerSecond; !condition(); left--)
        {
            if (left <= 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    public void WaitUntil(Func<bool> condition, float timeout = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, timeout))
        {
            Shoot("timeout");
            throw new TimeoutException($"Waited {timeout} s in \"{Stage.ActiveScene}\" for {what}.");
        }
    }

    /// <summary>Waits for a live component of a type.</summary>
    public T WaitFor<T>(float timeout = 20)
        where T : class
    {
        T? found = null;
        WaitUntil(() => (found = Stage.Find<T>()) is not null, timeout, $"a {typeof(T).Name}");
        return found!;
    }

    /// <summary>Waits until a scene is loaded and no fade or ad holds the input.</summary>
    public void WaitForScene(string name, float timeout = 20) =>
        WaitUntil(() => Stage.IsLoaded(name) && !InputCapture.IsCaptured, timeout, $"the scene \"{name}\"");

    /// <summary>Saves a screenshot, if a viewer takes them.</summary>
    public void Shoot(string name) => Viewer?.Shoot(name);

    /// <summary>Closes the game as its window would. Disposing without this is a crash.</summary>
    public void Quit()
    {
        if (!_hasQuit)
        {
            _hasQuit = true;
            Runtime.Shutdown();
            ThrowIfFaulted();
        }
    }

    public void Dispose()
    {
        Viewer?.Dispose();
        _ownFolder?.Dispose();
        ThrowIfFaulted();
    }

    private void Note(LogEntry entry)
    {
        lock (Logged)
        {
            Logged.Add(entry);
            _fault ??= entry.Exception is null ? null : new InvalidOperationException($"The game threw. {entry.Text}");
        }
    }

    private void ThrowIfFaulted()
    {
        if (Interlocked.Exchange(ref _fault, null) is { } fault)
        {
            throw fault;
        }
    }
}
