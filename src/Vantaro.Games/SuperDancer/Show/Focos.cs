/*
 * Drives all the spotlights together, setting their speed or playing a single flourish.
 */
namespace Vantaro.Games.SuperDancer.Show;

/// <summary>The spotlights.</summary>
public sealed class Focos(IReadOnlyList<Skeleton> focos) : Component
{
    /// <summary>
    /// Kept apart from the looping sweep, which ScaffoldTemplate starts without naming a track.
    /// </summary>
    private const int FlourishTrack = 1;

    public void ChangeSpeed(float value)
    {
        foreach (var foco in focos)
        {
            foco.TimeScale = value;
        }
    }

    /// <summary>The beams open wide, once.</summary>
    public void Flourish()
    {
        foreach (var foco in focos)
        {
            foco.Play("flourish", track: FlourishTrack);
        }
    }
}
