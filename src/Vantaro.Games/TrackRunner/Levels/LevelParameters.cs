namespace Vantaro.Games.TrackRunner.Levels;

/// <summary>How often a power-up comes and how long it lasts, in seconds.</summary>
public sealed record PowerUpTimes(float SpawnTime, float Duration);

/// <summary>The tuning of one round. Rates are percentages.</summary>
/// <param name="Conditions">The name of its <see cref="PatronsCondition"/>.</param>
/// <param name="MinVelocity">The speed to go on at after a speed card.</param>
/// <param name="LateralMovement">Seconds in a lane change.</param>
/// <param name="ObstaclesRate">The chance, for each cell, of trying an obstacle.</param>
/// <param name="LittleObjectRate">The chance that it is one to jump.</param>
/// <param name="ImpossibleObjectRate">The chance that any other is one to go round.</param>
/// <param name="GroundRate">A hole may start where a draw exceeds this.</param>
/// <param name="HoleSize">One less than the columns in a hole.</param>
/// <param name="MeteoriteSpawnTime">None in a round without meteorites, and likewise for the power-ups.</param>
public sealed record LevelParameters(
    int LevelDuration,
    string Conditions,
    float MinVelocity,
    float MaxVelocity,
    float LateralMovement,
    int ObstaclesRate,
    int LittleObjectRate,
    int ImpossibleObjectRate,
    int GroundRate,
    int HoleSize,
    float? MeteoriteSpawnTime = null,
    PowerUpTimes? Magnet = null,
    PowerUpTimes? Invencible = null) : IChecked
{
    /// <summary>A column is laid every other frame at most, which must keep up with four times the top speed.</summary>
    private const float TopSpeed = Course.Size * Time.FramesPerSecond / 2 / 4;

    public void Check()
    {
        ContentFiles.Expect(LevelDuration > 0, "levelDuration: must be above 0");
        ContentFiles.Expect(MinVelocity > 0 && MinVelocity <= MaxVelocity, "minVelocity: must be above 0, and at most maxVelocity");
        ContentFiles.Expect(MaxVelocity <= TopSpeed, "maxVelocity: faster than the track can be laid");
        ContentFiles.Expect(
            MeteoriteSpawnTime is null or > Hazards.MeteoriteController.StrikeTime, "meteoriteSpawnTime: shorter than a strike");
    }
}
