namespace Vantaro.Core.Services.CrossPromo;

/// <summary>Shows a picture of any proportions whole, as large as a box allows, and with round corners if it is given some.</summary>
/// <param name="corners">None leaves the renderer to the masking it already has, such as a scroll view's.</param>
internal sealed class FittedPicture(SpriteRenderer renderer, SpriteMask? corners, Vector2 box) : Component
{
    protected override void OnCreated()
    {
        if (corners is not null)
        {
            renderer.Masking = corners.Inside;
        }
    }

    protected override void LateTick()
    {
        if (renderer.Picture is { Size: var size })
        {
            renderer.Size = size * MathF.Min(box.X / size.X, box.Y / size.Y);
            corners?.Size = renderer.Size;
        }
    }
}
