namespace Vantaro.Engine.Physics2D;

/// <summary>Where a cast met a collider. One that starts inside a collider meets it at its start, head on.</summary>
public readonly record struct Hit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
