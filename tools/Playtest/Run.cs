using System.Collections.Concurrent;

namespace Vantaro.Playtest;

/// <summary>One seed's play, and who is watching it.</summary>
/// <param name="Window">Show every frame in a real window, at the speed of life.</param>
/// <param name="Shots">The folder for screenshots, if they are wanted.</param>
public sealed record Run(int Seed = 1, bool Window = false, string? Shots = null)
{
    public const string ShotsVariable = "VANTARO_SHOTS";

    /// <summary>
    /// Where each tap that the game left unanswered was, in every game started for this run and for the runs made from it
    /// with <c>with</c>. A plain collection, so every sandbox adds to the same one, and a seed that fails still counts.
    /// </summary>
    public ConcurrentQueue<string> UnansweredTaps { get; init; } = new();

    /// <summary>A test's run. It takes its screenshots only when the environment names a folder for them.</summary>
    public static Run OfTest => new(Shots: Environment.GetEnvironmentVariable(ShotsVariable));

    public bool IsWatched => Window || Shots is not null;
}
