namespace Vantaro.Playtest;

/// <summary>One seed's play, and who is watching it.</summary>
/// <param name="Window">Show every frame in a real window, at the speed of life.</param>
/// <param name="Shots">The folder for screenshots, if they are wanted.</param>
public sealed record Run(int Seed = 1, bool Window = false, string? Shots = null)
{
    public const string ShotsVariable = "VANTARO_SHOTS";

    /// <summary>A test's run. It takes its screenshots only when the environment names a folder for them.</summary>
    public static Run OfTest => new(Shots: Environment.GetEnvironmentVariable(ShotsVariable));

    public bool IsWatched => Window || Shots is not null;
}
