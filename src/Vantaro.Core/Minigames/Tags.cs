namespace Vantaro.Core.Minigames;

/// <summary>The node tags that all games share.</summary>
public static class Tags
{
    /// <summary>On the node of the player's collider. Coins and pickups answer only to it.</summary>
    public const string Player = "Player";

    public const string Obstacle = "Obstacle";
}
