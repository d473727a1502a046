namespace Vantaro.Engine.Animation;

/// <summary>A number of a bone that a clip can drive. Those before <see cref="Scale"/> rest at 0, the others at 1.</summary>
internal enum Channel
{
    X,
    Y,
    Z,
    Angle,
    AngleX,
    AngleY,
    Scale,
    ScaleX,
    ScaleY,
    Squash,
    Red,
    Green,
    Blue,
    Alpha,
}
