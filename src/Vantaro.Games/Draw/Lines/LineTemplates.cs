/*
 * Assembles the nodes for drawing. Manager takes a zone such as TopBarZone builds, and gives the
 * DrawingManager the Line method as a factory, which it calls for each press that starts a line.
 * The pencil is built once, up front, and is switched on and off with the strokes.
 */
namespace Vantaro.Games.Draw.Lines;

/// <summary>What the child draws with, and what it leaves behind.</summary>
public static class LineTemplates
{
    private const float Width = 0.22f;
    private const float OutlineWidth = 0.05f;

    /// <summary>Inactive until the play starts.</summary>
    public static DrawingManager Manager(PhysicsSettings physics, AntiDrawZone zone)
    {
        var node = new Node("Drawing") { Active = false };
        return node.Add(new DrawingManager
        {
            AntiDrawZone = zone,
            LineTemplate = Line,
            PointerDraw = node.AddChild(Pencil()),
            Physics = physics,
        });
    }

    /// <summary>Keeps lines out from under the top bar.</summary>
    public static AntiDrawZone TopBarZone(Camera camera)
    {
        const float Depth = 1.15f;
        var node = new Node("No drawing").OnInterface(SortingLayers.Hud);
        var edge = node.AddAnchor("Top edge", AnchorX.Center, AnchorY.Top);
        // The box is centred on the top edge, so of its 2.3 units of height only the lower 1.15
        // reach into the view.
        return node.Add(new AntiDrawZone(camera, edge.Add(new BoxCollider2D(UiKit.FullScreen.X, 2 * Depth) { IsTrigger = true })));
    }

    private static Line Line(DrawingManager manager)
    {
        var node = new Node("Line") { Tag = Course.LineTag };
        var stroke = new LineRenderer { Width = Width, OutlineWidth = OutlineWidth, Color = Palette.Lime, Order = DrawOrder.Lines };
        var shine = new LineRenderer { Width = Width / 4, Color = Color.Hex(0xF4FFC8), Order = DrawOrder.Lines };
        // Both renderers are fed the same points, so the shine runs along the stroke, raised by
        // its child node's 0.22 / 6, about 0.037. The collider's radius is 0.11 + 0.025 = 0.135.
        return node.Add(new Line(manager)
        {
            LinecastMask = Course.Obstacles,
            Body = node.Add(new Body2D { Kind = BodyKind.Static }),
            Collider = node.Add(new ChainCollider2D { Radius = Width / 2 + OutlineWidth / 2 }),
            Renderers = [node.Add(stroke), node.AddChild("Shine", y: Width / 6).Add(shine)],
        });
    }

    private static Node Pencil()
    {
        var node = new Node("Pencil") { Active = false };
        var sparks = node.Add(new ParticleEmitter("fx/spark", "fx/star")
        {
            Order = DrawOrder.Effects,
            Looping = true,
            PlayOnActivation = true,
            WorldSpace = true,
            Speed = (0.5f, 1.8f),
            Gravity = 2,
            Spin = (-180, 180),
            Lifetime = (0.3f, 0.6f),
            Size = (0.14f, 0.3f),
            Colors = [Palette.Lime, Palette.Yellow, Color.White],
        });
        var scribble = node.Add(new AudioSource { Clip = "effects/draw/scribble", Loop = true });
        // The picture is a child node, so its wag does not turn the emitter, which sits on the
        // parent.
        return node.Add(new Pencil(node.AddSprite("draw/pencil", order: DrawOrder.Pencil).Node, sparks, scribble)).Node;
    }
}
