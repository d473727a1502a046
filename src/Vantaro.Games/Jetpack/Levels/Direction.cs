namespace Vantaro.Games.Jetpack.Levels;

/// <summary>The way that a layout or a projectile travels.</summary>
public enum Direction
{
    LEFT,
    RIGHT,
}

public static class Directions
{
    extension(Direction direction)
    {
        /// <summary>1 or -1 along x.</summary>
        public float Sign => direction == Direction.RIGHT ? 1 : -1;
    }
}
