namespace Vantaro.Games.TrackRunner.Pickups;

/// <summary>Offers a power-up of one kind at regular intervals.</summary>
public sealed class PowerUpManager(PowerUpType type, Node parent) : Component
{
    private const int Stock = 10, Growth = 30;

    private readonly GenericPooling _pooling = new(() => PowerUp.Create(type), Stock, parent, dynamic: true, Growth);
    private Routine? _generatorRoutine;

    /// <summary>An inactive power-up is ready to be placed.</summary>
    public static event Action<PowerUpType, Node>? OnPowerUp;

    /// <summary>Starts afresh. The first one comes after a whole interval.</summary>
    public void PowerUpGeneratorON(float spawnTime)
    {
        StopGenerator();
        _generatorRoutine = StartRoutine(Generate(spawnTime));
    }

    public void StopGenerator() => _generatorRoutine?.Stop();

    private IEnumerator<Wait> Generate(float spawnTime)
    {
        while (true)
        {
            yield return Wait.Seconds(spawnTime);
            OnPowerUp?.Invoke(type, _pooling.Take());
        }
    }
}
