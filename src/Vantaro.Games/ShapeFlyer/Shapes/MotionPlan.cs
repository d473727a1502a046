using static Vantaro.Games.ShapeFlyer.Shapes.BaseClassShape;

namespace Vantaro.Games.ShapeFlyer.Shapes;

/// <summary>The parts of an <see cref="OtherShape"/>, and how they move.</summary>
/// <param name="ValueToAnimate">Degrees, a distance or a scale, by kind.</param>
/// <param name="Delay">Seconds of rest before each pass; for stairs, between one part's start and the next.</param>
/// <param name="PivotY">The height of the point that the parts are placed from, and turn about.</param>
/// <param name="Rails">The x of each dotted line that shows where parts slide.</param>
/// <param name="Orbit">A dotted circle shows where they go round.</param>
public sealed record MotionPlan(
    OtherShapeType ShapeType,
    PartPlan[] Parts,
    float LoopTime = 3,
    float ValueToAnimate = 0,
    float Delay = 0,
    Rotation Rotation = Rotation.ClockWise,
    CurveType CurveType = CurveType.IN_OUT_SINE,
    LoopType LoopType = LoopType.Yoyo,
    float PivotY = 0,
    float[]? Rails = null,
    bool Orbit = false);

/// <param name="At">The point that the part moves, turns and swells by.</param>
/// <param name="Offset">From there to the middle of its picture.</param>
/// <param name="Angle">Of the picture, which is drawn upright.</param>
/// <param name="Hub">A star marks the point.</param>
public sealed record PartPlan(PartLook Look, Vector2 At, Vector2? Offset = null, float Angle = 0, bool Hub = false);

/// <summary>The pictures in content/art/shape-flyer/parts.</summary>
public enum PartLook
{
    Stick,
    Bar,
    Beam,
    Pillar,
    Orb,
    Moon,
    Hub,
}
