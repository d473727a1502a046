namespace Vantaro.Engine.Physics2D;

/// <summary>A fixture's collider, and the directions on its body in which a capsule or a thick chain goes on beyond it.</summary>
internal sealed record FixtureTag(Collider2D Collider, Vector2 Back, Vector2 Onward)
{
    /// <summary>The sine of how far a normal may lean over a neighbour.</summary>
    private const float MaxLean = 0.01f;

    /// <summary>A contact that leans over a neighbouring fixture is with a buried corner, and would make a rolling ball hop.</summary>
    public bool IsBuried(Vector2 outwardNormal) =>
        Vector2.Dot(outwardNormal, Back) > MaxLean || Vector2.Dot(outwardNormal, Onward) > MaxLean;
}
