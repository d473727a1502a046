namespace Vantaro.Games.Jetpack;

/// <summary>The measures of the corridor that Rovo flies along, and its collision layers. The camera rests on the origin.</summary>
public static class Course
{
    public const float FloorY = -3;

    /// <summary>Low enough to keep Rovo clear of the HUD.</summary>
    public const float CeilingY = 2.35f;

    public const float RovoX = -3.4f;

    /// <summary>Just beyond the right edge of the widest screen.</summary>
    public const float SpawnX = 8.8f;

    private const float LeftBehindViewportX = -0.5f;

    public static readonly Layer Ground = Layer.Named(nameof(Ground));
    public static readonly Layer Obstacles = Layer.Named(nameof(Obstacles));

    /// <summary>Rovo's layer while he is shielded.</summary>
    public static readonly Layer IgnoreObstacles = Layer.Named(nameof(IgnoreObstacles));

    /// <summary>Where a node is in the main camera's view, from 0 to 1 each way.</summary>
    public static Vector2 ViewportOf(Node node) => Controller.Instance.Camera.WorldToViewport(node.Position);

    /// <summary>Every element of a layout must do this, since a level ends only when its layouts are empty.</summary>
    public static void DestroyIfLeftBehind(Node node)
    {
        if (ViewportOf(node).X <= LeftBehindViewportX)
        {
            node.Destroy();
        }
    }
}
