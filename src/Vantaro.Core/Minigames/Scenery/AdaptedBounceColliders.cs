namespace Vantaro.Core.Minigames.Scenery;

/// <summary>Puts four walls at the edges of the main camera's view.</summary>
public sealed class AdaptedBounceColliders(Node bouncingUp, Node bouncingDown, Node bouncingLeft, Node bouncingRight) : Component
{
    /// <summary>Where the walls stand, in viewport coordinates.</summary>
    public Rect Edges { get; init; } = Rect.Unit;

    /// <summary>Takes away the walls that are named true, and puts the others back.</summary>
    public void UnlockWalls(bool up, bool down, bool left, bool right) =>
        (bouncingUp.Active, bouncingDown.Active, bouncingLeft.Active, bouncingRight.Active) = (!up, !down, !left, !right);

    protected override void Begin()
    {
        Place(bouncingLeft, Edges.Left, 0.5f);
        Place(bouncingRight, Edges.Right, 0.5f);
        Place(bouncingUp, 0.5f, Edges.Top);
        Place(bouncingDown, 0.5f, Edges.Bottom);
    }

    private static void Place(Node wall, float x, float y) => wall.XY = Camera.Main?.ViewportToWorld(new Vector2(x, y)).XY ?? wall.XY;
}
