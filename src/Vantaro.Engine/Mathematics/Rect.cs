/*
 * Stores four edges and derives the rest from them; nothing sorts the edges, so a rectangle may be
 * inside out, which HasArea tells.
 */
namespace Vantaro.Engine.Mathematics;

/// <summary>An upright rectangle, y up.</summary>
public readonly record struct Rect(float Left, float Bottom, float Right, float Top)
{
    public static readonly Rect Unit = new(0, 0, 1, 1);

    public float Width => Right - Left;
    public float Height => Top - Bottom;
    public Vector2 Size => new(Width, Height);
    public Vector2 Min => new(Left, Bottom);
    public Vector2 Max => new(Right, Top);
    public Vector2 Center => (Min + Max) / 2;
    public bool HasArea => Right > Left && Top > Bottom;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X, max.Y);

    public static Rect Around(Vector2 center, Vector2 size) => Between(center - size / 2, center + size / 2);

    /// <summary>
    /// All four edges count as inside.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Touching edges count, so two rectangles can overlap while their Intersection has no area.
    /// </summary>
    public bool Overlaps(Rect other) => Left <= other.Right && Right >= other.Left && Bottom <= other.Top && Top >= other.Bottom;

    /// <summary>
    /// An empty rectangle still counts as a point: default joined with one from (5, 5) to (6, 6)
    /// starts at (0, 0).
    /// </summary>
    public Rect Union(Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>What both cover; without <see cref="HasArea"/> when they are apart.</summary>
    public Rect Intersection(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>
    /// A negative margin shrinks, and turns the rectangle inside out once it exceeds half a side.
    /// </summary>
    public Rect Grown(float margin) => new(Left - margin, Bottom - margin, Right + margin, Top + margin);
}
