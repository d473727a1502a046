/*
 * Puts together Tuska, her vine and the grab point, and returns the controller that takes the
 * player's presses. AddTo makes the vine's node first, because the leaf burst that PlayerGrab
 * needs hangs on it, then Tuska, then the controller that joins them. She starts kinematic and
 * untied, and the grab point inactive, until play changes them.
 */
using Vantaro.Games.TailSwing.Elements;

namespace Vantaro.Games.TailSwing.Swinger;

/// <summary>Builds Tuska, standing on the first bank, with her vine and its grab point. Her node is at the middle of her body.</summary>
public static class TuskaTemplate
{
    private const float EntryX = -1.4f;
    /// <summary>
    /// Measured from the middle of her body, hence negative. It sets her starting height, the
    /// skeleton's offset and the collider's height, which must agree for her feet to meet the
    /// ground.
    /// </summary>
    private const float FeetY = -0.68f;
    private const float FigureScale = 0.68f;

    public static LeatherController AddTo(Node root)
    {
        var vine = root.AddChild("Vine");
        var tuska = root.AddChild(Create(vine.AddChild(Bursts.Leaves())));
        // The grab point is under the vine's node, not Tuska's, so it stays put while she swings.
        // At 55 degrees and the default reach of 10, a throw gets about 8.2 up and 5.7 ahead.
        return vine.Add(new LeatherController
        {
            Character = tuska,
            InitLeatherPoint = tuska.Node,
            StickyLayerMask = Course.Sticky,
            Joint = vine.AddChild(GrabPoint()),
            Angle = 55,
        });
    }

    private static PlayerGrab Create(ParticleEmitter grabBurst)
    {
        var node = new Node("Tuska") { LocalXY = new Vector2(EntryX, Course.GroundY - FeetY), Tag = Tags.Player, Layer = Course.Default };
        var figure = node.AddChild("Figure");
        // The figure's node stays at the body's middle, so the lean that TuskaTrappings gives it
        // turns her about her middle and not her feet.
        var skeleton = figure.AddChild("Skeleton", y: FeetY);
        skeleton.Scale = FigureScale;
        var rig = skeleton.Add(new Skeleton("cast/tuska", "tail-swing/tuska") { Order = DrawOrder.Tuska });
        var pet = node.AddChild(Pet.Create(CharacterId.TUSKA, node, new Vector3(-1.45f, 0.95f, 0), order: DrawOrder.Coins));
        // The height is 2 * 0.68 = 1.36, so the capsule's lower end is level with her feet.
        node.Add(new CapsuleCollider2D(0.7f, -2 * FeetY) { Friction = 1, Bounce = 0.22f });

        var tuska = node.Add(new PlayerGrab
        {
            Figure = figure.Add(new TuskaFigure(rig, pet)),
            Body = node.Add(new Body2D { FreezeRotation = true, IsKinematic = true }),
            Joint = node.Add(new DistanceJoint2D { Enabled = false }),
            Line = node.Add(new LineRenderer
            {
                Sprite = "tail-swing/vine",
                Tiled = true,
                Width = 0.48f,
                WorldSpace = true,
                Order = DrawOrder.Vine,
            }),
            LeatherAnchor = rig.Follow("hand-far"),
            Particles = grabBurst,
            ThrowWine = "effects/tail-swing/throw",
            GroundHit = "effects/tail-swing/land",
            SpeedGrab = 3,
        });
        node.Add(new TuskaTrappings(tuska)
        {
            Glitter = node.AddChild(Bursts.Glitter()),
            Shadow = node.AddSprite("cast/shadow", order: DrawOrder.Shadow, scale: 0.7f),
        });
        return tuska;
    }

    private static LeatherJoint GrabPoint()
    {
        // PlayerGrab activates it when the vine arrives, which also makes the blossom open.
        var node = new Node("Grab point") { Active = false };
        node.Add(new Body2D { Kind = BodyKind.Static });
        var blossom = node.AddSprite("tail-swing/blossom", order: DrawOrder.Tuska).Node;
        return node.Add(new LeatherJoint(node.Add(new HingeJoint2D())) { Blossom = blossom });
    }
}
