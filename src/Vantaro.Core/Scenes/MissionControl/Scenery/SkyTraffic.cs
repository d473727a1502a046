namespace Vantaro.Core.Scenes.MissionControl.Scenery;

/// <summary>A little craft that crosses the sky over and over.</summary>
/// <param name="speed">Units a second; negative flies left.</param>
public sealed class SkyTraffic(float speed) : Component
{
    private const float LapLength = 26;
    private const float Swell = 0.2f;

    private float _altitude;

    protected override void OnCreated() => _altitude = Node.LocalY;

    protected override void Tick()
    {
        var x = Maths.Repeat(Node.LocalX + speed * Time.Delta + LapLength / 2, LapLength) - LapLength / 2;
        Node.LocalXY = new Vector2(x, _altitude + Swell * MathF.Sin(x));
    }
}
