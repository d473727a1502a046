namespace Vantaro.Games.FruitSlicer.Rounds;

/// <summary>A launch slot, which gives whatever is thrown from it a depth of its own.</summary>
public sealed record PosesData(Node Tf)
{
    /// <summary>Taken in this round.</summary>
    public bool Using { get; set; }
}
