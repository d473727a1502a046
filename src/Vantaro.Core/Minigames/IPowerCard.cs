namespace Vantaro.Core.Minigames;

/// <summary>What each of the three kinds of power card does to a play.</summary>
public interface IPowerCard
{
    /// <summary>Races ahead for <paramref name="time"/> seconds, and ends when the effect is over.</summary>
    IEnumerator<Wait> ApplySpeedCard(float time);

    /// <summary>Sets the lives; it does not add to them.</summary>
    void ApplyLifeCard(int lives);

    IEnumerator<Wait> ApplyMultiplierCard(int multiplier, float time);
}
