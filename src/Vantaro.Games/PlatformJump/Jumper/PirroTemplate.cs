/*
 * Assembles the player as one node tree, with the pictures on child nodes and the body and
 * colliders on the root node. The JumpPlayer is added last, because it takes references to the
 * body, feet, figure and bubble. The scene then parents the result and hands it to the camera and
 * the controller.
 */
namespace Vantaro.Games.PlatformJump.Jumper;

/// <summary>Builds Pirro, hanging from the helicopter over the pond. His node is at the middle of his body.</summary>
public static class PirroTemplate
{
    private const float FeetY = -0.7f;
    private const float FeetHeight = 0.25f;

    public static JumpPlayer Create()
    {
        var node = new Node("Pirro") { LocalY = Course.FloorY + 1.3f, Tag = Tags.Player };
        var figure = node.AddChild("Figure");
        var skeleton = figure.AddChild("Skeleton", y: FeetY)
            .Add(new Skeleton("cast/pirro", "platform-jump/pirro") { Order = DrawOrder.Pirro });
        skeleton.Node.Scale = 0.62f;

        var helicopter = node.AddChild("Helicopter").Add(new Skeleton("platform-jump/helicopter") { Order = DrawOrder.Helicopter });
        var pet = node.AddChild(Pet.Create(CharacterId.PIRRO, node, new Vector3(-1.3f, 0.7f, 0), scale: 0.5f, DrawOrder.Helicopter));

        var body = node.Add(new Body2D { FreezeRotation = true });
        // The middle of the box is at -0.7 + 0.25 / 2 = -0.575, so it spans -0.7 to -0.45 and its
        // lower edge is level with the skeleton's origin. Changing FeetY moves picture and
        // collider together.
        var feet = node.Add(new BoxCollider2D(0.7f, FeetHeight) { Offset = new Vector2(0, FeetY + FeetHeight / 2), Friction = 0 });
        node.Add(new CapsuleCollider2D(0.8f, 1.4f) { IsTrigger = true });

        var shadow = node.AddSprite("cast/shadow", order: DrawOrder.Shadow);
        shadow.Node.Add(new LandingShadow(shadow, feet));

        return node.Add(new JumpPlayer
        {
            Rigidbody = body,
            Feet = feet,
            Figure = figure.Add(new PirroFigure(skeleton, helicopter, pet)),
            Bubble = node.AddChild(Shield.Create(diameter: 2.3f, DrawOrder.Effects)),
            HorizontalSpeed = 6,
        });
    }
}
