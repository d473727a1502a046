using static Vantaro.Games.ShapeFlyer.Shapes.BaseClassShape;

namespace Vantaro.Games.ShapeFlyer.Shapes;

/// <summary>An obstacle as the table has it: rings and groups of parts, each at some x along the line of flight.</summary>
public sealed record ObstaclePlan(RingPlan[]? Rings = null, GroupPlan[]? Groups = null);

/// <param name="Color">None for one at random.</param>
public sealed record RingPlan(
    ShapeType ShapeType,
    ShapeSize Size,
    ApertureSize Aperture,
    Rotation Rotation = Rotation.ClockWise,
    float X = 0,
    ShapeColor? Color = null);

/// <param name="Motion">The name of a <see cref="MotionPlan"/>.</param>
/// <param name="Color">None for one at random.</param>
public sealed record GroupPlan(string Motion, float X = 0, ShapeColor? Color = null);
