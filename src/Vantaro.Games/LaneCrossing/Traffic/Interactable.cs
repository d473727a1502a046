namespace Vantaro.Games.LaneCrossing.Traffic;

/// <summary>A car or a log. Its node is at the foot of its leftmost cell.</summary>
public abstract class Interactable(int cells) : Component
{
    public const string Tag = "Crossing/Interact";

    /// <summary>The local x of its ends.</summary>
    public float LeftEnd { get; } = -Controller.CellSize / 2;

    /// <inheritdoc cref="LeftEnd"/>
    public float RightEnd { get; } = (cells - 0.5f) * Controller.CellSize;

    /// <summary>The player has touched it.</summary>
    public abstract void Interaction();

    /// <summary>The world point at a local x, half way up its row.</summary>
    public Vector3 PointAt(float x) => Node.ToWorld(new Vector3(x, Controller.CellSize / 2, 0));
}
