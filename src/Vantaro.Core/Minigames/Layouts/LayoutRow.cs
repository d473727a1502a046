namespace Vantaro.Core.Minigames.Layouts;

/// <summary>In a layout's table: one place, or several spread evenly from one point to another.</summary>
/// <param name="Arch">How far the middle of the row is raised.</param>
public record LayoutRow(Vector2 At, Vector2? To = null, int Count = 1, float Arch = 0)
{
    public IEnumerable<Vector2> Places => Enumerable.Range(0, Count)
        .Select(index => Maths.InverseLerp(0, Count - 1, index))
        .Select(along => Vector2.Lerp(At, To ?? At, along) + new Vector2(0, Arch * MathF.Sin(MathF.PI * along)));
}
