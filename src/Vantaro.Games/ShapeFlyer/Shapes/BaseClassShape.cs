namespace Vantaro.Games.ShapeFlyer.Shapes;

/// <summary>A moving shape of light. Its colour is only a look: touching any shape is a hit.</summary>
public abstract class BaseClassShape : Component
{
    public enum ShapeColor
    {
        Violet,
        Pink,
        Blue,
        Green,
        Yellow,
        Orange,
        Red,
    }

    public enum ShapeType
    {
        Circle,
        Square,
        Hexagon,
    }

    public enum ShapeSize
    {
        Big,
        Small,
    }

    public enum ApertureSize
    {
        Big,
        Medium,
        Small,
    }

    /// <summary>On the screen, an <see cref="OtherShape"/> turns as named and a <see cref="RegularShape"/> the other way.</summary>
    public enum Rotation
    {
        ClockWise,
        Counterlockise,
    }

    public enum OtherShapeType
    {
        ROTATION_L,
        ROTATION_I,
        DOUBLE_LINE,
        DOUBLE_LINE_SPACE,
        HORIZONTAL_LINE,
        ROTATION_CIRCLES,
        SIZABLE_CIRCLES,
        DOOR,
        STAIRS,
    }

    public required IReadOnlyList<ColorData> Colors { get; init; }

    /// <summary>The pictures that take the colour.</summary>
    public required IReadOnlyList<SpriteRenderer> GlowRenderers { get; init; }

    /// <summary>None for one at random.</summary>
    public ShapeColor? FixedColor { get; set; }

    /// <summary>Seconds in one pass of the motion.</summary>
    public float LoopTime { get; set; } = 3;

    public virtual void ChangeLoopTime(float loopTime)
    {
        LoopTime = loopTime;
        StartRotation();
    }

    /// <summary>Starts the motion afresh, from the pose that the shape was built in.</summary>
    public abstract void StartRotation();

    protected override void Begin()
    {
        StartRotation();
        RandomColor.Paint(GlowRenderers, Colors, FixedColor);
    }

    public sealed record ColorData(ShapeColor Color, Color Rgba);
}
