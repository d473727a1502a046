using Vantaro.Games.Jetpack.Backgrounds;

namespace Vantaro.Games.Jetpack.Levels;

/// <summary>Keeps the layouts and the lands at one scroll speed: the level's, or a multiple of it during a speed card.</summary>
public sealed class SpeedController(MapGenerator mapGenerator, CircularParallaxMixer mixer) : Component
{
    /// <summary>Units a second. A layout keeps the speed at which it was placed.</summary>
    public float Speed { get => mixer.Speed; private set => mixer.Speed = value; }

    public void ApplyConfig(JetpackConfig config) => Speed = config.ParallaxSpeed;

    public void SpeedCard(float cardSpeedMultiplier, float cardDuration)
    {
        StartRoutine(StopSpeedCard(cardDuration, Speed));
        Speed *= cardSpeedMultiplier;
    }

    private IEnumerator<Wait> StopSpeedCard(float delay, float oldParallaxSpeed)
    {
        yield return Wait.Seconds(delay);
        Speed = oldParallaxSpeed;
        mapGenerator.RestartElementsSpeed();
        Controller.Instance.CardDone = true;
    }
}
