namespace Vantaro.Games.Jetpack.Backgrounds.Textures;

/// <summary>Swaps two texture backgrounds by sliding them left.</summary>
/// <param name="backX">Where the shown one has left the screen.</param>
/// <param name="frontX">Where the other one waits.</param>
public sealed class BackgroundController(ParallaxGroup first, ParallaxGroup second, float backX, float frontX) : Component
{
    /// <summary>World units in one width of a texture.</summary>
    private const float ELEMENTS_SPEED_RATIO = 25;

    private ParallaxGroup _waiting = second;

    public ParallaxGroup ActualBackground { get; private set; } = first;

    public void ChangeBackground() => StartRoutine(Slide());

    private IEnumerator<Wait> Slide()
    {
        var close = ActualBackground.GetParallax(ParallaxLayer.CLOSE);
        while (ActualBackground.Node.X > backX)
        {
            var step = close.Speed * ELEMENTS_SPEED_RATIO * Time.Delta;
            ActualBackground.Node.X -= step;
            _waiting.Node.X -= step;
            yield return Wait.Frame;
        }

        (ActualBackground, _waiting) = (_waiting, ActualBackground);
        ActualBackground.Node.Position = Vector3.Zero;
        _waiting.Node.Position = new Vector3(frontX, 0, 0);
    }
}
