namespace Vantaro.Games.LaneCrossing.Ambience;

/// <summary>Flies along the lanes for ever: in at the left of the screen again, and ahead again once it is left behind.</summary>
public sealed class HorizontalMove : Component
{
    private const float ExitViewportX = 1.3f, EntryViewportX = -0.3f;
    private const float RowsToSkip = 22;

    /// <summary>Units a second.</summary>
    public float ConstantSpeed { get; init; } = 2;

    protected override void Tick()
    {
        var game = Controller.Instance;
        Node.Move(ConstantSpeed * Time.Delta, Node.Y < game.Follower.LowestInView ? RowsToSkip : 0);
        if (game.CrossingCam.WorldToViewport(Node.Position) is { X: > ExitViewportX } point)
        {
            Node.Position = game.CrossingCam.ViewportToWorld(point with { X = EntryViewportX });
        }
    }
}
