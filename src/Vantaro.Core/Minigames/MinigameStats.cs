namespace Vantaro.Core.Minigames;

/// <summary>The distance and the time of a play.</summary>
public sealed class MinigameStats
{
    private const int SecondsInMinute = 60;

    public float DistanceX { get; private set; }

    public float TimePlayed { get; private set; }

    /// <summary>Minutes and seconds, as in "2:05".</summary>
    public static string TimeConvertedString(float time)
    {
        var minutes = Maths.Floor(time / SecondsInMinute);
        return FormattableString.Invariant($"{minutes:0}:{Maths.Floor(time - minutes * SecondsInMinute):00}");
    }

    public float IncrementX(float value) => DistanceX += value;

    public float SetValueX(float valueX) => DistanceX = valueX;

    public void AddSecond(float second) => TimePlayed += second;
}
