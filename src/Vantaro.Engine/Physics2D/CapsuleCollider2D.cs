namespace Vantaro.Engine.Physics2D;

/// <summary>A rectangle around the offset whose two shorter sides are rounded off fully.</summary>
public sealed class CapsuleCollider2D(float width, float height) : Collider2D
{
    public Vector2 Size { get; set => Reshape(ref field, value); } = new(width, height);

    private protected override void AddPieces(Outline outline, in Matrix3x2 toSpace)
    {
        var half = Size * StretchOf(toSpace) / 2;
        var radius = MathF.Min(half.X, half.Y);
        var toEnd = toSpace.X.Normalized * (half.X - radius) + toSpace.Y.Normalized * (half.Y - radius);
        outline.Add([toSpace.Translation - toEnd, toSpace.Translation + toEnd], Matrix3x2.Identity, radius);
    }
}
