namespace Vantaro.Games.PlatformJump;

/// <summary>The measures of the climb, and its collision layers. The camera starts on the origin and only ever rises.</summary>
public static class Course
{
    public const float FloorY = -2.6f;

    /// <summary>A plain bounce rises two and a half units, so it reaches the next row but never the one after.</summary>
    public const float RowDistance = 1.5f;

    private const float LeftBehindViewportY = -0.1f;

    public static readonly Layer Footholds = Layer.Named(nameof(Footholds));
    public static readonly Layer Obstacles = Layer.Named(nameof(Obstacles));

    /// <summary>Pirro's layer while he is shielded.</summary>
    public static readonly Layer Immune = Layer.Named("Tail/Immune");

    /// <summary>Where a node is in the game camera's view, from 0 to 1 each way.</summary>
    public static Vector2 ViewportOf(Node node) => Controller.Instance.GameCamera.WorldToViewport(node.Position);

    /// <summary>So far below the view that it can go.</summary>
    public static bool IsLeftBehind(Node node) => ViewportOf(node).Y < LeftBehindViewportY;

    /// <summary>Far enough above the view for something to be put there unseen.</summary>
    public static bool IsAhead(Node node) => ViewportOf(node).Y > 1.1f;

    /// <summary>Whether a contact is Pirro coming down on the listener, within some degrees of straight down.</summary>
    public static bool IsLanding(Contact2D contact, float degrees) =>
        contact.Other.Node == Controller.Instance.Player.Node
        && contact.RelativeVelocity.Y <= 0
        && -contact.Normal.Y > MathF.Cos(degrees * Maths.DegreesToRadians);
}
