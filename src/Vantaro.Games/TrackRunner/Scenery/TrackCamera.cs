namespace Vantaro.Games.TrackRunner.Scenery;

/// <summary>Keeps the track's camera as wide as the flat ones, so that the sky and the HUD line up with it on every screen.</summary>
public sealed class TrackCamera(Camera camera) : Component
{
    private const float Height = 5.2f, Pitch = 9.6f;

    /// <summary>How far away a flat scene would have to be for this camera to show as much of it.</summary>
    private const float FocalLength = 13;

    /// <summary>The camera on its own rig, which follows the player's lane and shakes.</summary>
    public static Camera Create()
    {
        var node = new Node("Track camera") { Y = Height, Z = Course.CameraZ, LocalEuler = new Vector3(Pitch, 0, 0) };
        var camera = node.Add(new Camera { Depth = 1, Layers = Course.InPerspective });
        node.Add(new TrackCamera(camera)).Tick();
        return camera;
    }

    protected override void Tick() =>
        camera.FieldOfView = 2 * MathF.Atan(ScreenResolution.FittedSize / FocalLength) * Maths.RadiansToDegrees;
}
