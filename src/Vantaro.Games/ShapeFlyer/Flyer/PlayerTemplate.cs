/*
 * Puts together the node that the Player component runs on: collider, glow, skeleton, pet, sounds,
 * particles and shield. The order matters, since the pet follows a bone of the skeleton, and the
 * figure takes skeleton, pet and sounds in its constructor. The player comes last, with the figure
 * and the shield. The emitter methods only describe the particles; PlayerFigure decides when they
 * show.
 */
namespace Vantaro.Games.ShapeFlyer.Flyer;

/// <summary>Builds Zorrin. His node is at the middle of his body, on the line of flight.</summary>
public static class PlayerTemplate
{
    private const float FigureScale = 0.6f;
    /// <summary>
    /// The skeleton hangs this far below the node, so that the line of flight passes through his
    /// body and not his feet.
    /// </summary>
    private const float FeetY = -0.76f;

    public static Player Create()
    {
        var node = new Node("Zorrin") { LocalX = Course.FlyerX, Tag = Tags.Player };
        node.Add(new CircleCollider2D(Course.FlyerRadius) { IsTrigger = true });

        // Sets his blue off from the night.
        node.AddSprite("fx/glow", order: DrawOrder.Wake, scale: 2, color: Palette.Paper.WithAlpha(0.3f));
        var skeleton = node.AddChild("Skeleton", y: FeetY).Add(new Skeleton("cast/zorrin", "shape-flyer/flyer"));
        (skeleton.Order, skeleton.Node.Scale) = (DrawOrder.Zorrin, FigureScale);

        var pet = Pet.Create(CharacterId.ZORRIN, skeleton.Follow("hips"), new Vector3(-1.3f, 1.05f, 0), scale: 0.55f, DrawOrder.Zorrin);
        var figure = new PlayerFigure(skeleton, node.AddChild(pet), node.Add(new PlayerSounds()))
        {
            Wake = node.AddChild("Wake", -0.7f, -0.25f).Add(Wake()),
            Feathers = node.AddChild("Feathers").Add(Feathers()),
            Confetti = node.AddChild("Confetti").Add(Confetti()),
        };
        // The shield's radius is 1.15, more than twice the collider's 0.52, so it surrounds the
        // part of him that can be hit.
        var shield = node.AddChild(Shield.Create(diameter: 2.3f, DrawOrder.OverZorrin));
        return node.Add(new Player { Figure = node.Add(figure), Shield = shield });
    }

    /// <summary>
    /// He keeps his place on the screen, so the sparks must move by themselves: -3.6 along x
    /// carries them off behind him.
    /// </summary>
    private static ParticleEmitter Wake() => new("fx/spark", "fx/star", "fx/dot")
    {
        Order = DrawOrder.Wake,
        Looping = true,
        PlayOnActivation = true,
        Area = new Vector3(0.1f, 0.35f, 0),
        Velocity = new Vector3(-3.6f, 0, 0),
        Speed = (0.1f, 0.5f),
        Spin = (-160, 160),
        Lifetime = (0.45f, 0.8f),
        Size = (0.12f, 0.3f),
        SizeOverLife = [0.6f, 1, 0.3f],
        Colors = [Palette.Yellow, Palette.Paper, Palette.Blue],
    };

    private static ParticleEmitter Feathers() => new("shape-flyer/feather")
    {
        Order = DrawOrder.OverZorrin,
        Burst = 9,
        Radius = 0.4f,
        Speed = (2, 4.5f),
        Drag = 3,
        Gravity = 1.8f,
        Angle = (0, 360),
        Spin = (-140, 140),
        Lifetime = (1, 1.6f),
        Size = (0.3f, 0.46f),
    };

    /// <summary>
    /// Shares the order of the wake and so bursts behind him, while the feathers fly in front.
    /// </summary>
    private static ParticleEmitter Confetti() => new("fx/star", "fx/spark")
    {
        Order = DrawOrder.Wake,
        Burst = 16,
        Radius = 0.6f,
        Speed = (2, 3.6f),
        Drag = 3,
        Spin = (-200, 200),
        Lifetime = (0.5f, 0.8f),
        Size = (0.18f, 0.36f),
        Colors = [Palette.Yellow, Palette.Pink, Palette.Teal, Palette.Green],
    };
}
