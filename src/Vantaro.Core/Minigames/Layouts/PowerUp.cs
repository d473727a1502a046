namespace Vantaro.Core.Minigames.Layouts;

/// <summary>A kind of power-up: its picture, how long it lasts and what it does.</summary>
public abstract class PowerUp
{
    public required Sprite Sprite { get; init; }

    /// <summary>Seconds.</summary>
    public float Duration { get; init; } = 10;

    public abstract void Apply();
}
