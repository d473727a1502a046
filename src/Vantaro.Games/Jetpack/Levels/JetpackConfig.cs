namespace Vantaro.Games.Jetpack.Levels;

/// <summary>One level: which layouts it draws, how fast they come, and whether projectiles fly.</summary>
public sealed record JetpackConfig : MinigameLevelConfig
{
    /// <summary>Units a second, for the layouts and the ground alike.</summary>
    public required float ParallaxSpeed { get; init; }

    public bool Projectiles { get; init; }
    public float ProjectileMinTimeBetweenSpawns { get; init; }
    public float ProjectileMaxTimeBetweenSpawns { get; init; }
}
