/*
 * Traces as one corner with a radius, which is stretched here because Outline.Add carries only
 * corners through the matrix.
 */
namespace Vantaro.Engine.Physics2D;

/// <summary>A disc around the offset.</summary>
public sealed class CircleCollider2D(float radius = 0.5f) : Collider2D
{
    public float Radius { get; set => Reshape(ref field, value); } = radius;

    private protected override void AddPieces(Outline outline, in Matrix3x2 toSpace) =>
        outline.Add([Vector2.Zero], toSpace, Stretched(Radius, toSpace));
}
