namespace Vantaro.Games.SuperDancer.Show;

/// <summary>Tints the beam of the spotlight on its node.</summary>
public sealed class ColorLight(Color color) : Component
{
    protected override void Begin() => Node.Require<Skeleton>().SetColor("Light", color);
}
