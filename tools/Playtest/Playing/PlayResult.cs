namespace Vantaro.Playtest.Playing;

/// <summary>What was seen of one play.</summary>
public sealed record PlayResult
{
    public bool Won { get; set; }

    /// <summary>False for an idle player in a game that waits for ever, who left through the pause popup.</summary>
    public bool Finished { get; set; }

    public int Score { get; set; }

    /// <summary>As the HUD named it.</summary>
    public string Level { get; set; } = "";

    public float Seconds { get; set; }

    /// <summary>When the score first passed the winning mark.</summary>
    public float? WonAfter { get; set; }

    /// <summary>What the wallet gained.</summary>
    public int Coins { get; set; }

    public int Hits { get; set; }

    public int Pauses { get; set; }

    public bool Revived { get; set; }

    /// <summary>The nodes on the stage, active or not, at even intervals.</summary>
    public List<int> NodeCounts { get; } = [];

    public override string ToString() => FormattableString.Invariant(
        $"{(Won ? "won" : Finished ? "lost" : "left")} with {Score} at \"{Level}\" after {Seconds:0} s")
        + (WonAfter is { } seconds ? FormattableString.Invariant($" (passed the mark at {seconds:0} s)") : "")
        + $"; coins {Coins}, hits {Hits}, pauses {Pauses}{(Revived ? ", revived" : "")}; nodes {string.Join(' ', NodeCounts)}";
}
