namespace Vantaro.Games.TrackRunner;

/// <summary>The measures of the track, and its layers. The player stays where she is, and the track comes at her along -z.</summary>
public static class Course
{
    public const int Lanes = 3, MiddleLane = 1;
    public const float LaneWidth = 2.4f;

    /// <summary>The length of a piece, and so the spacing of the columns.</summary>
    public const float Size = 2;

    public const float GroundY = 0.5f;
    public const float PlayerZPos = -5;
    public const float CameraZ = -18;

    /// <summary>A column is laid whenever the newest one has come this near.</summary>
    public const float HorizonZ = 45;

    /// <summary>The player while nothing can hurt her.</summary>
    public static readonly Layer Invulnerable = Layer.Named("TrackRunner/Player");

    /// <summary>The obstacles, and the player while they can hit her.</summary>
    public static readonly Layer Obstacles = Layer.Named("TrackRunner/Obstacles");

    public static readonly Layer Ground = Layer.Named("TrackRunner/Ground");

    /// <summary>The unseen floor of the holes, which bears only the invulnerable.</summary>
    public static readonly Layer Holes = Layer.Named("TrackRunner/Holes");

    /// <summary>Whatever else is seen in perspective.</summary>
    public static readonly Layer Props = Layer.Named("TrackRunner/Props");

    public static LayerMask InPerspective => LayerMask.Of(Invulnerable, Obstacles, Ground, Holes, Props);

    public static float LaneX(int lane) => (lane - MiddleLane) * LaneWidth;
}
