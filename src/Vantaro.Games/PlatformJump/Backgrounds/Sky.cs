/*
 * Colours the sky and the scenery by the camera's height. Each frame LateTick turns that height
 * into a share from 0 to 1 and reads the ramps at it, so that background, haze, stars, clouds and
 * plants change together. No progress is kept between frames, so a camera that sank would bring
 * the day back.
 */
namespace Vantaro.Games.PlatformJump.Backgrounds;

/// <summary>Turns the day into sunset, dusk and night as the camera rises.</summary>
public sealed class Sky(Camera camera) : Component
{
    /// <summary>Where the ramps end. Their stops are 30 units apart.</summary>
    private const float SpaceAltitude = 180;

    private static readonly Color[] Zenith = Stops(0x58BEF7, 0x3C9FF0, 0x6A86EE, 0x8F58D2, 0x482E9E, 0x221872, 0x150F4A);
    private static readonly Color[] Horizon = Stops(0xE4FBEE, 0xA8E4FF, 0xFFC4C4, 0xFF9670, 0xD062AE, 0x4F3CB0, 0x21489A);
    private static readonly Color[] CloudTint = Stops(0xFFFFFF, 0xFFFFFF, 0xFFE6EE, 0xFFC2B4, 0xD592DC, 0x7562CE, 0x4A4CB4);
    private static readonly Color[] Daylight = Stops(0xFFFFFF, 0xFFFFFF, 0xFFF2EA, 0xF5D2D2, 0xC4A8E0, 0x9C98E0, 0x8894E0);
    private static readonly float[] Starlight = [0, 0, 0, 0.25f, 0.8f, 1, 1];

    public required Renderer Haze { get; init; }
    public required Renderer Stars { get; init; }
    public required Renderer[] Clouds { get; init; }
    public required Renderer[] Plants { get; init; }

    protected override void LateTick()
    {
        // At a height of 90 this is 0.5, the fourth of the seven stops; above 180 it stays at 1,
        // the last.
        var height = Maths.Clamp01(camera.Node.Y / SpaceAltitude);
        Node.Y = camera.Node.Y;
        camera.Background = Ramp.At(Zenith, height);
        Haze.Color = Ramp.At(Horizon, height);
        // Stretches the haze over the whole view, whatever the picture's own size.
        Haze.Node.LocalScale = (camera.View.Size / (Haze.LocalBounds?.Size ?? Vector2.One)).WithZ(1);
        Stars.Alpha = Ramp.At(Starlight, height);
        Stars.Enabled = Stars.Alpha > 0;
        Tint(Clouds, Ramp.At(CloudTint, height));
        Tint(Plants, Ramp.At(Daylight, height));
    }

    private static Color[] Stops(params uint[] colors) => Array.ConvertAll(colors, Color.Hex);

    private static void Tint(Renderer[] pictures, Color color)
    {
        foreach (var picture in pictures)
        {
            // Keeps the picture's own alpha, or the half-transparent clouds would turn solid.
            picture.Color = color.WithAlpha(picture.Alpha);
        }
    }
}
