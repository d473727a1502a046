namespace Vantaro.Games.Jetpack.Backgrounds;

/// <summary>One strip of a <see cref="CircularParallax"/>.</summary>
/// <param name="OriginalX">Its local x when the set starts.</param>
public sealed record CircularParallaxLayer(Node Object, float Width, float OriginalX, CircularParallax.TypeOfLayer TypeOfLayer)
{
    /// <summary>A factor on the set's speed.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Moves left, and jumps behind its twin once it has gone by.</summary>
    public void Scroll(float distance)
    {
        Object.LocalX -= Speed * distance;
        if (Object.LocalX < -Width)
        {
            Object.Active &= TypeOfLayer != CircularParallax.TypeOfLayer.TRANSITION;
            Object.LocalX += 2 * Width;
        }
    }
}
