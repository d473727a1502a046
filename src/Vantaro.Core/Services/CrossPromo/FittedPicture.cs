namespace Vantaro.Core.Services.CrossPromo;

/// <summary>Shows a picture of any proportions whole, with round corners, as large as a box allows.</summary>
internal sealed class FittedPicture(SpriteRenderer renderer, SpriteMask corners, Vector2 box) : Component
{
    protected override void OnCreated() => renderer.Masking = corners.Inside;

    protected override void LateTick()
    {
        if (renderer.Picture is { Size: var size })
        {
            renderer.Size = corners.Size = size * MathF.Min(box.X / size.X, box.Y / size.Y);
        }
    }
}
