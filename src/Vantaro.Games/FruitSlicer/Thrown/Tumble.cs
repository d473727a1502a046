namespace Vantaro.Games.FruitSlicer.Thrown;

/// <summary>A slow random spin about all three axes. The pictures are flat, so about x and y it rocks and never goes edge-on.</summary>
internal struct Tumble()
{
    private const int FastestSpin = 20;
    private const float SteepestTilt = 25;

    private readonly Vector3 _rotation = new(DrawSpin(), DrawSpin(), DrawSpin());
    private Vector3 _turned;

    /// <summary>One frame's turn, at the game's own pace.</summary>
    public void Turn(Node node)
    {
        _turned += _rotation * (Time.Delta * Controller.Instance.RelativeTime);
        node.LocalEuler = new Vector3(Rock(_turned.X), Rock(_turned.Y), _turned.Z);
    }

    private static int DrawSpin() => Rand.Range(-FastestSpin, FastestSpin);

    private static float Rock(float degrees) => Maths.PingPong(degrees + SteepestTilt, 2 * SteepestTilt) - SteepestTilt;
}
