namespace Vantaro.Core.Minigames.Scenery;

/// <summary>Spins its node.</summary>
/// <param name="speedRot">Degrees a second, anticlockwise.</param>
public sealed class TransformRot(float speedRot = 5) : Component
{
    protected override void Tick() => Node.Rotate(new Vector3(0, 0, speedRot * Time.Delta));
}
