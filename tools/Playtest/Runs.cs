using System.Collections.Concurrent;

namespace Vantaro.Playtest;

/// <summary>The seeds that a command was asked to play.</summary>
public sealed class Runs(Run first, int count)
{
    // A set, so that a seed failed for two reasons counts once.
    private readonly ConcurrentDictionary<int, byte> _failedSeeds = new();

    public Run First => first;

    public int Count => count;

    public int Failures => _failedSeeds.Count;

    /// <summary>How many taps went unanswered in all the seeds, those that failed too.</summary>
    public int UnansweredTaps => first.UnansweredTaps.Count;

    /// <summary>Counts a seed as failed, one that played through too, and says why.</summary>
    public void Fail(int seed, string why)
    {
        _failedSeeds.TryAdd(seed, 0);
        Console.Error.WriteLine($"Seed {seed} failed (replay it with --seed {seed}): {why}");
    }

    /// <summary>Plays every seed and sums up how many got through.</summary>
    public string Each(Action<Run> play)
    {
        var done = Collect(run =>
        {
            play(run);
            return true;
        });
        return $"completed {done.Count} of {count}";
    }

    /// <summary>Plays every seed in a sandbox of its own, and gives the results of those that did not fail.</summary>
    public List<T> Collect<T>(Func<Run, T> play, bool oneAtATime = false)
    {
        var results = new ConcurrentDictionary<int, T>();
        var threads = new ParallelOptions { MaxDegreeOfParallelism = oneAtATime || first.IsWatched ? 1 : Environment.ProcessorCount };
        Parallel.For(first.Seed, first.Seed + count, threads, seed =>
        {
            var run = first with { Seed = seed, Shots = count > 1 && first.Shots is { } shots ? Path.Combine(shots, $"seed-{seed}") : first.Shots };
            try
            {
                results[seed] = Isolated<T>(play, run);
            }
            catch (Exception exception)
            {
                Fail(seed, exception.ToString());
            }
        });
        return [.. results.OrderBy(result => result.Key).Select(result => result.Value)];
    }

    private static T Isolated<T>(Delegate play, Run run) => (T)Sandbox.Invoke(play.Method, play.Target, [run])!;
}
