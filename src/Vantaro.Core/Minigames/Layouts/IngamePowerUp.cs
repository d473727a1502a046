using Vantaro.Core.Minigames.Scenery;

namespace Vantaro.Core.Minigames.Layouts;

/// <summary>The pickup that shows a power-up and applies it when the player touches it.</summary>
public sealed class IngamePowerUp(SpriteRenderer renderer) : Component, IOverlapListener<Collider2D>
{
    private const float Reach = 0.65f;

    public PowerUp? PowerUp { get; private set; }

    public static IngamePowerUp Create(int order = 0)
    {
        var node = new Node("Power-up");
        return node.Add(new IngamePowerUp(AddLook(node, order)));
    }

    /// <summary>Gives a pickup its trigger and its shining bubble, and returns the picture of 0.9 units inside.</summary>
    public static SpriteRenderer AddLook(Node node, int order)
    {
        var body = node.AddChild("Body");
        body.Add(new Bobbing { Height = 0.12f });
        body.AddSprite("fx/rays", order: order, scale: 0.36f, color: Palette.Yellow).Node.Add(new TransformRot(40));
        var picture = body.AddSprite("icons/star", order: order);
        body.AddSprite("fx/shield-bubble", order: order, scale: 0.62f);
        node.Add(new CircleCollider2D(Reach) { IsTrigger = true });
        return picture;
    }

    public void Init(PowerUp powerUp) => (PowerUp, renderer.Sprite) = (powerUp, powerUp.Sprite);

    public void OnOverlapBegin(Collider2D other)
    {
        if (other.Tag == Tags.Player)
        {
            // Destruction waits for the end of the frame, and a second collider must not collect it again.
            Enabled = false;
            PowerUp?.Apply();
            Node.Destroy();
        }
    }
}
