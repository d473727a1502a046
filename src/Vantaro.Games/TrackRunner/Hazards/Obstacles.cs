using Vantaro.Games.TrackRunner.Levels;

namespace Vantaro.Games.TrackRunner.Hazards;

/// <summary>Something in the player's way. Once passed it fades, or it would fill the screen and hide her.</summary>
public sealed class Obstacles(Cell kind, SpriteRenderer picture) : Component
{
    private const float FadeFromZ = Course.PlayerZPos - 1.2f, GoneAtZ = Course.PlayerZPos - 3;

    public Cell Kind => kind;

    /// <summary>The solid part is smaller than the picture, so that a near miss is a miss.</summary>
    public static Node Create(Cell kind, Sprite sprite)
    {
        const float Width = 1.5f, Depth = 0.4f;
        var (bottom, top) = kind switch
        {
            Cell.Jump => (0, 0.6f),
            Cell.Under => (1.1f, 3),
            _ => (0f, 3f),
        };
        var node = new Node("Obstacle") { Tag = Tags.Obstacle, Layer = Course.Obstacles };
        node.Add(new BoxCollider3D(Width, top - bottom, Depth) { Offset = new Vector3(0, (top + bottom) / 2, 0) });
        return node.Add(new Obstacles(kind, node.AddSprite(sprite, order: DrawOrder.Upright, scale: 0.94f))).Node;
    }

    protected override void Tick() => picture.Alpha = Maths.InverseLerp(GoneAtZ, FadeFromZ, Node.Z);
}
