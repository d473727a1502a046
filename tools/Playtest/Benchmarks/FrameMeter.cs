using System.Diagnostics;
using Vantaro.Desktop;
using Vantaro.Engine.Physics2D;

namespace Vantaro.Playtest.Benchmarks;

/// <summary>Shows the frames of one scene in the real window, at the speed of life, and times them. The player's thinking is left out.</summary>
internal sealed class FrameMeter(string scene) : IViewer
{
    /// <summary>A scene counts as steady once it has been in the player's hands for this many frames.</summary>
    private const int SettlingFrames = 2 * Time.FramesPerSecond;

    private const int FramesBetweenBareDraws = 10;

    private readonly GameWindow _window = GameWindow.Open(Screen.Width, Screen.Height);
    private readonly Samples _frame = new(), _step = new(), _bare = new(), _drawCalls = new(), _overdraw = new(), _allocated = new(), _solverAllocated = new();
    private long _started;
    private long _allocatedBefore;
    private long _solverAllocatedBefore;
    private int _fullCollectionsBefore;
    private int _fullCollections;
    private int _framesInPlay;
    private double? _load;

    /// <summary>"B/frame" leaves out what the physics library allocates for itself, which "solver B" shows.</summary>
    public static string Heading => Row("", "frame", "p99", "bare", "step", "p99", "calls", "overdraw", "B/frame", "solver B", "full GCs", "load");

    public void FrameStarts()
    {
        (_allocatedBefore, _solverAllocatedBefore) = (GC.GetAllocatedBytesForCurrentThread(), SolverAllocations.Bytes);
        (_fullCollectionsBefore, _started) = (GC.CollectionCount(2), Stopwatch.GetTimestamp());
    }

    public void FrameDone()
    {
        var list = Runtime.Draw();
        var step = MillisecondsSince(_started);
        if (Stage.ActiveScene?.Name != scene && !Transition.IsBusy)
        {
            return;
        }

        _window.Play(Mixer.Voices);
        _window.Draw(list);
        var frame = MillisecondsSince(_started);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore;
        var solverAllocated = SolverAllocations.Bytes - _solverAllocatedBefore;
        if (Stage.ActiveScene?.Name == scene)
        {
            _load ??= frame;
            if (IsSteady())
            {
                Record(list, frame, step, allocated - solverAllocated, solverAllocated);
            }
        }

        Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, 1000 * Time.RealDelta - MillisecondsSince(_started))));
    }

    public void Shoot(string name)
    {
    }

    /// <summary>A row for <see cref="Heading"/>. Times are in milliseconds.</summary>
    public string Report(string name) => Row(
        name, $"{_frame.Median:0.0}", $"{_frame.Percentile(0.99):0.0}", $"{_bare.Median:0.0}", $"{_step.Median:0.00}",
        $"{_step.Percentile(0.99):0.00}", $"{_drawCalls.Median}", $"{_overdraw.Median:0.0}", $"{_allocated.Mean:0}", $"{_solverAllocated.Mean:0}", $"{_fullCollections}", $"{_load:0}");

    public void Dispose() => _window.Dispose();

    private static string Row(string name, params string[] cells) => name.PadRight(14) + string.Concat(cells.Select(cell => cell.PadLeft(9)));

    private static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    private bool IsSteady() =>
        !InputCapture.IsCaptured && Stage.Scenes.Count == 1 && Main.Instance.PopupManager.Showing.Count == 0 && ++_framesInPlay > SettlingFrames;

    private void Record(DrawList list, double frame, double step, long allocated, long solverAllocated)
    {
        _frame.Add(frame);
        _step.Add(step);
        _allocated.Add(allocated);
        _solverAllocated.Add(solverAllocated);
        _drawCalls.Add(_window.Statistics.DrawCalls);
        _overdraw.Add(_window.Statistics.Overdraw);
        _fullCollections += GC.CollectionCount(2) - _fullCollectionsBefore;

        // The limit: the same picture again, with no game behind it and nothing left to prepare.
        if (_framesInPlay % FramesBetweenBareDraws == 0)
        {
            var started = Stopwatch.GetTimestamp();
            _window.Draw(list);
            _bare.Add(MillisecondsSince(started));
        }
    }
}
