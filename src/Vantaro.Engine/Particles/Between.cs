namespace Vantaro.Engine.Particles;

/// <summary>A value that each particle draws for itself. Write one number, or a pair: <c>Speed = (2, 5)</c>.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) pair) => new(pair.Min, pair.Max);

    internal float Pick(Random chance) => float.Lerp(Min, Max, chance.NextSingle());
}
