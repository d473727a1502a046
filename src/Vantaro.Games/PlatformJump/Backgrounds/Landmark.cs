namespace Vantaro.Games.PlatformJump.Backgrounds;

/// <summary>A sight in the distance, which is level with the camera at its altitude and passes more slowly than the map.</summary>
/// <param name="rate">Its share of the map's speed.</param>
public sealed class Landmark(Node camera, float altitude, float rate) : Component
{
    private const float OutOfSight = 7;

    private float _altitude = altitude;

    /// <summary>It comes again this much higher, if at all.</summary>
    public float Period { get; init; }

    protected override void LateTick()
    {
        var height = (_altitude - camera.Y) * rate;
        Node.Y = camera.Y + height;
        if (height < -OutOfSight)
        {
            _altitude += Period;
        }
    }
}
