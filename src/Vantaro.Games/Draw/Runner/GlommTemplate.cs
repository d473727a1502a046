/*
 * Assembles the runner: a root node with the body, a solid and a sensing collider and the movement
 * component, and under it a figure node with the tractor, driver, shadow and shield. Create makes
 * the body and figure first, because the movement component is handed both along with the shield.
 * The pet and the droplets hang from the root, so the figure's own bobbing does not carry them as
 * children.
 */
namespace Vantaro.Games.Draw.Runner;

/// <summary>Builds Glomm on his tractor. The node is at the middle of the tractor's body.</summary>
public static class GlommTemplate
{
    private const float Length = 1.75f;
    private const float CubScale = 0.66f;

    public static CharacterMovement Create(float groundY)
    {
        // The solid capsule is centred on this node and twice RideHeight tall, so its underside
        // starts exactly at groundY.
        var node = new Node("Glomm") { LocalY = groundY + Course.RideHeight, Tag = Tags.Player };

        // Light, slippery and round at the nose, so that he climbs onto a line that a child starts well above the ground.
        // Only the tractor is solid: a line drawn across his head does him no harm.
        var body = node.Add(new Body2D { Mass = 0.7f, AngularDrag = 5 });
        node.Add(new CapsuleCollider2D(Length, 2 * Course.RideHeight) { Friction = 0 });
        // The sensor spans 1.15 either way from 0.6, so from 0.55 below the node to 1.75 above it.
        // That takes in the driver's height without making him solid.
        node.Add(new CapsuleCollider2D(1.5f, 2.3f) { IsTrigger = true, Offset = new Vector2(0, 0.6f) });

        var figure = AddFigure(node);
        // As a child of the figure, the shield moves and turns with it when the figure leaves the
        // body's place.
        var shield = figure.Node.AddChild(Shield.Create(diameter: 3.3f, DrawOrder.Shield));
        shield.Node.LocalY = 0.55f;
        return node.Add(new CharacterMovement { Body = body, Figure = figure, Shield = shield, MaxSpeed = 1.5f, InvincibleSpeedDelta = 6 });
    }

    private static GlommFigure AddFigure(Node runner)
    {
        var node = runner.AddChild("Figure");
        // Lowered by RideHeight, the tractor's origin lies at ground level while the node stays at
        // mid-body.
        var tractor = node.AddChild("Tractor", y: -Course.RideHeight).Add(new Skeleton("draw/tractor") { Order = DrawOrder.Tractor });
        var glomm = tractor.Follow("seat").AddChild("Cub", y: -0.16f).Add(new Skeleton("cast/glomm", "draw/driver"));
        (glomm.Order, glomm.Node.Scale) = (DrawOrder.Glomm, CubScale);
        var pet = runner.AddChild(Pet.Create(CharacterId.GLOMM, node, new Vector3(-1.25f, 1.75f, 0), order: DrawOrder.Glomm));
        return node.Add(new GlommFigure(glomm, tractor, pet)
        {
            Exhaust = tractor.Follow("nozzle").Add(Puffs()),
            Droplets = runner.AddChild("Droplets").Add(Droplets()),
            Engine = node.Add(new AudioSource { Clip = "effects/draw/engine", Loop = true, Volume = 0 }),
            Shadow = node.AddSprite("cast/shadow", y: -Course.RideHeight - 0.03f, order: DrawOrder.Pickups, size: new(1.8f, 0.2f)).Node,
        });
    }

    /// <summary>
    /// The rate is left out because GlommFigure sets it every frame. World space leaves each puff
    /// behind as he drives on, and the negative gravity lifts it.
    /// </summary>
    private static ParticleEmitter Puffs() => new("fx/puff")
    {
        Order = DrawOrder.Exhaust,
        Looping = true,
        PlayOnActivation = true,
        WorldSpace = true,
        Direction = (150, 190),
        Speed = (0.3f, 0.9f),
        Gravity = -1,
        Spin = (-120, 120),
        Lifetime = (0.5f, 0.8f),
        Size = (0.3f, 0.45f),
        SizeOverLife = [0.3f, 1, 1.2f],
    };

    /// <summary>
    /// Not looping: each Play in GlommFigure.Splash throws one burst of 34, within 30 degrees of
    /// straight up, and gravity brings it down again.
    /// </summary>
    private static ParticleEmitter Droplets() => new("fx/dot", "draw/bubble")
    {
        Order = DrawOrder.Effects,
        Burst = 34,
        WorldSpace = true,
        Area = new Vector3(1.6f, 0, 0),
        Direction = (60, 120),
        Speed = (3, 7),
        Gravity = 13,
        Lifetime = (0.6f, 0.95f),
        Size = (0.16f, 0.42f),
        Colors = [Color.White, Color.Hex(0xD9F1FF)],
    };
}
