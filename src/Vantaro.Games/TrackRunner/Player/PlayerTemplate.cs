/*
 * Assembles the player: two figures, a body with two colliders, dust and shield on one node, and
 * the shadow and pet beside it in the world. The usual figure and the bumped one go to
 * PlayerAnimationsRunner, which shows one at a time. PlayerController receives the parts it drives
 * through its initializer, and is returned for the rest of the game to use. PlayerTrappings comes
 * last, as it needs the finished player, shadow and pet.
 */
namespace Vantaro.Games.TrackRunner.Player;

/// <summary>Melka, with her pet and her shadow.</summary>
public static class PlayerTemplate
{
    /// <summary>Where her feet are, and the undersides of both her colliders.</summary>
    private const float FeetY = -0.4f;

    private const float FigureScale = 0.72f;

    public static PlayerController AddTo(Node world, Node cameraRig)
    {
        var node = world.AddChild("Melka", y: PlayerMoves.YStart, z: Course.PlayerZPos);
        (node.Tag, node.Layer) = (Tags.Player, Course.Obstacles);
        node.Add(new SortingGroup { Order = DrawOrder.Upright });

        var figure = AddFigure(node, new Skeleton("cast/melka-back", "track-runner/runner"));
        var bumped = AddFigure(node, new Skeleton("cast/melka", "track-runner/bumped"));
        figure.Play("idle", loop: true);
        bumped.Node.Active = false;
        // The emitter plays on activation, so showing this figure after a hit is enough to set off
        // the burst.
        bumped.Node.AddChild("Bump", y: 2).Add(Bump());

        var shield = node.AddChild(Shield.Create(diameter: 3.2f, order: 1));
        shield.Node.LocalY = 0.75f;

        // Starts kinematic, which is the hover. X and Z are frozen because the lane animations
        // move the node sideways, which leaves only the height to physics.
        var player = node.Add(new PlayerController(node.Add(new Body3D { IsKinematic = true, FreezeX = true, FreezeZ = true }))
        {
            PlayerAnimations = node.Add(new PlayerAnimationsRunner(figure, bumped, cameraRig)),
            NormalCollider = node.Add(Collider(height: 1.5f)),
            RollCollider = node.Add(Collider(height: 0.7f)),
            GroundFall = node.AddChild("Dust", y: FeetY).Add(Dust()),
            Shield = shield,
        });
        // Leaves only the tall collider enabled from the start.
        player.Roll(false);

        // A child of the world and not of the player, as it must stay on the ground when she
        // jumps.
        var shadow = world.AddChild("Shadow");
        shadow.AddSprite("cast/shadow", order: DrawOrder.OnTheGround, size: new Vector2(1.6f, 0.5f));
        var pet = world.AddChild(Pet.Create(CharacterId.MELKA, node, new Vector3(-1.25f, 1, 0.3f)));
        world.Add(new PlayerTrappings(player, shadow, pet));
        return player;
    }

    private static Skeleton AddFigure(Node player, Skeleton skeleton)
    {
        player.AddChild("Figure", y: FeetY).Add(skeleton).Node.Scale = FigureScale;
        return skeleton;
    }

    /// <summary>
    /// The offset is the middle of the box, so both heights share one underside. A height of 1.5 is
    /// centred at 0.35 and reaches from -0.4 to 1.1; a height of 0.7 is centred at -0.05 and ends
    /// at 0.3, which is what lowers her in a roll.
    /// </summary>
    private static BoxCollider3D Collider(float height) => new(0.7f, height, 0.6f) { Offset = new Vector3(0, FeetY + height / 2, 0) };

    private static ParticleEmitter Dust() => new("fx/puff", "fx/spark")
    {
        Burst = 9,
        Direction = (0, 180),
        Speed = (1, 2.6f),
        Velocity = new Vector3(0, 0, -3),
        Drag = 3,
        WorldSpace = true,
        Lifetime = (0.25f, 0.45f),
        Size = (0.3f, 0.55f),
        Spin = (-120, 120),
        Colors = [Color.White, Palette.Paper, Palette.Pink],
    };

    private static ParticleEmitter Bump() => new("fx/star")
    {
        PlayOnActivation = true,
        Burst = 14,
        Radius = 0.8f,
        Speed = (4, 8),
        Drag = 3,
        Spin = (-300, 300),
        Lifetime = (0.5f, 0.8f),
        Size = (0.4f, 0.8f),
        Colors = [Palette.Yellow, Color.White],
    };
}
