/*
 * Hands the outline four corners centred on zero, leaving the matrix from Trace to add the offset
 * and place them.
 */
namespace Vantaro.Engine.Physics2D;

/// <summary>A rectangle around the offset.</summary>
public sealed class BoxCollider2D(float width = 1, float height = 1) : Collider2D
{
    public Vector2 Size { get; set => Reshape(ref field, value); } = new(width, height);

    private protected override void AddPieces(Outline outline, in Matrix3x2 toSpace) =>
        outline.AddBox(Rect.Around(Vector2.Zero, Size), toSpace);
}
