namespace Vantaro.Core.Minigames.Layouts;

/// <summary>Marks a node of a layout as an obstacle, so that a game can find and clear it.</summary>
public sealed class Obstacle : Component;
