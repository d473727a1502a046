using System.Text.Json.Serialization;

namespace Vantaro.Games.Draw.Levels;

/// <summary>One chunk of the course, as it is written down. It starts and ends with a platform.</summary>
public sealed record LayoutPlan(
    PlatformPlan[] Platforms, LayoutRow[] Trash, LayoutRow[] Coins, Vector2[] PowerUps, ObstaclePlan[]? Obstacles = null)
{
    public float Length => Platforms[^1].To;
}

/// <param name="Y">The height of its top.</param>
public sealed record PlatformPlan(float From, float To, float Y)
{
    public float Width => To - From;

    /// <summary>Near its start, which leaves a run-up to whatever comes next.</summary>
    public float LandingX => From + 1;
}

/// <param name="At">Its foot; for a tower, which stands in the goo, its top.</param>
public sealed record ObstaclePlan(ObstacleKind Kind, Vector2 At);

[JsonConverter(typeof(JsonStringEnumConverter<ObstacleKind>))]
public enum ObstacleKind
{
    Barrel,
    Television,
    Tower,
}
