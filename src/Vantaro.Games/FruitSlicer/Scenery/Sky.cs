namespace Vantaro.Games.FruitSlicer.Scenery;

/// <summary>The day at the fair wears on as the levels rise, and its light falls on the land.</summary>
/// <param name="front">Where the next sky fades in over <paramref name="back"/>.</param>
/// <param name="lit">Whatever takes the colour of the light.</param>
public sealed class Sky(SpriteRenderer back, SpriteRenderer front, IReadOnlyList<Renderer> lit) : Component
{
    private const int LevelsAnHour = 2;
    private const float FadeTime = 1.2f;

    private int _hour;
    private Routine? _fade;

    public static IReadOnlyList<(Sprite Picture, Color Light)> Hours { get; } =
    [
        ("fruit-slicer/fair/sky-morning", Color.White),
        ("fruit-slicer/fair/sky-afternoon", Color.Hex(0xFFF3DC)),
        ("fruit-slicer/fair/sky-sunset", Color.Hex(0xF2BDC4)),
        ("fruit-slicer/fair/sky-night", Color.Hex(0xB2AAEE)),
    ];

    public void ShowLevel(DifficultLevel level)
    {
        var hour = (int)level / LevelsAnHour;
        if (hour != _hour)
        {
            _hour = hour;
            _fade?.Stop();
            _fade = StartRoutine(FadeTo(Hours[hour].Picture, Hours[hour].Light));
        }
    }

    private IEnumerator<Wait> FadeTo(Sprite picture, Color light)
    {
        var from = lit[0].Color;
        (front.Sprite, front.Alpha, front.Node.Active) = (picture, 0, true);
        yield return Wait.For(Routines.DoWhile(FadeTime, t =>
        {
            front.Alpha = Maths.Clamp01(t);
            for (var i = 0; i < lit.Count; i++)
            {
                lit[i].Color = Color.Lerp(from, light, t);
            }
        }));
        (back.Sprite, front.Node.Active) = (picture, false);
    }
}
