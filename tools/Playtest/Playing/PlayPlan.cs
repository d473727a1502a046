using Vantaro.Core;
using Vantaro.Playtest.Players;

namespace Vantaro.Playtest.Playing;

/// <summary>How one play is to go.</summary>
public sealed record PlayPlan
{
    public Skill Skill { get; init; }

    /// <summary>The hand to place.</summary>
    public GameCardId[] Cards { get; init; } = [];

    /// <summary>Takes the revive offer, where otherwise it is refused.</summary>
    public bool Revive { get; init; }

    /// <summary>Seconds into the play at which to pause and resume.</summary>
    public float[] PauseAt { get; init; } = [];

    /// <summary>Also pauses every few seconds, at moments that the seed decides.</summary>
    public bool PauseOften { get; init; }

    /// <summary>The player goes on at least this long, and until the play is won, before it gives up.</summary>
    public float Seconds { get; init; } = 30;

    /// <summary>Turns on the developer's switch for those seconds, so that a long run gets to the last level.</summary>
    public bool Invincible { get; init; }
}
