/*
 * Puts together Rovo's node tree and wires its components to one another. The root carries the
 * body; Logic below it holds the four colliders and Figure the skeleton, while the pet, shield,
 * star bar and emitters hang beside them. The skeleton is made early because the pet, nozzle and
 * wings follow its bones, and RovoController comes before RovoTrappings, which reads it in every
 * frame.
 */
namespace Vantaro.Games.Jetpack.Flyer;

/// <summary>Builds Rovo, inactive until the play starts. His node is at the middle of his body.</summary>
public static class RovoTemplate
{
    /// <summary>
    /// The soles, measured from the root. The root stands 0.8 above the floor, so the soles start
    /// on it. A collider 1.4 high is centred at -0.8 + 0.7 = -0.1 and spans -0.8 to 0.6.
    /// </summary>
    private const float FeetY = -0.8f;
    private const float FigureScale = 0.64f;

    public static RovoController Create()
    {
        var node = new Node("Rovo") { LocalXY = new Vector2(Course.RovoX, Course.FloorY - FeetY), Active = false };
        var offset = node.AddChild("Offset");
        var logic = node.AddChild("Logic");
        logic.Tag = Tags.Player;

        var figure = node.AddChild("Figure");
        var skeleton = figure.AddChild("Skeleton", y: FeetY).Add(new Skeleton("cast/rovo", "jetpack/flyer") { Order = DrawOrder.Rovo });
        skeleton.Node.Scale = FigureScale;
        var pet = Pet.Create(CharacterId.ROVO, skeleton.Follow("hips"), new Vector3(-1.55f, 1.05f, 0), order: DrawOrder.Rovo);

        // GravityScale is 0 because the controller's FixedTick adds gravity itself, and FreezeX
        // holds him at his place on the screen. MaxSpeed and Acceleration replace the defaults of
        // 5 and 0.5.
        var rovo = node.Add(new RovoController
        {
            Body = node.Add(new Body2D { GravityScale = 0, FreezeRotation = true, FreezeX = true }),
            Figure = figure.Add(new RovoFigure(skeleton, node.AddChild(pet))),
            Offset = offset,
            Logic = logic,
            GroundCollider = AddCollider(logic, width: 0.65f, height: 1.4f),
            FlyCollider = AddCollider(logic, width: 0.7f, height: 1.35f),
            FallCollider = AddCollider(logic, width: 0.7f, height: 1.1f),
            HitRunCollider = AddCollider(logic, width: 0.65f, height: 1),
            Shield = node.AddChild(Shield.Create(diameter: 2.5f, DrawOrder.OverRovo)),
            StarBar = AddStarBar(node),
            MaxSpeed = 2.9f,
            Acceleration = 0.4f,
        });
        // The exhaust is a child of the root, not of the nozzle; RovoTrappings moves it there in
        // LateTick.
        node.Add(new RovoTrappings(rovo)
        {
            Nozzle = skeleton.Follow("flame").AddChild("Nozzle", y: -0.4f),
            Exhaust = node.AddChild("Exhaust").Add(Puffs(Color.White, drift: new Vector2(-2.8f, -1.8f), size: 0.45f)),
            Dust = node.AddChild("Dust", -0.3f, FeetY + 0.05f).Add(Puffs(Palette.Paper, drift: new Vector2(-2.8f, 0.5f), size: 0.25f)),
            Wings = AddWings(skeleton.Follow("pack")),
            Shadow = node.AddSprite("cast/shadow", order: DrawOrder.Shadows).Node,
        });
        return rovo;
    }

    // All four end at the soles, so that changing from one to another never lifts him off the floor.
    private static CapsuleCollider2D AddCollider(Node logic, float width, float height) =>
        logic.Add(new CapsuleCollider2D(width, height) { Offset = new Vector2(0, FeetY + height / 2), Friction = 0 });

    private static Node AddWings(Node pack)
    {
        var wings = pack.AddSprite("jetpack/wings", order: DrawOrder.Exhaust, scale: 1.15f).Node;
        wings.LocalAngle = 38;
        return wings;
    }

    private static ProgressBar AddStarBar(Node rovo)
    {
        var bar = rovo.AddProgressBar(length: 2.2f, Palette.Yellow, x: 0.1f, y: 1.2f);
        bar.Node.Scale = 0.45f;
        // Sorts bar and star as one, so the star's order of 10 counts only within the group.
        bar.Node.Add(new SortingGroup { Order = DrawOrder.OverRovo });
        bar.Node.AddSprite("jetpack/star", -1.2f, 0.04f, order: 10, scale: 1.25f);
        return bar;
    }

    /// <summary>
    /// The rate is left to RovoTrappings. Sizes start at 0.6 of the given one, so 0.45 yields puffs
    /// of 0.27 to 0.45.
    /// </summary>
    private static ParticleEmitter Puffs(Color color, Vector2 drift, float size) => new("fx/puff")
    {
        Order = DrawOrder.Exhaust,
        Looping = true,
        PlayOnActivation = true,
        WorldSpace = true,
        Velocity = drift.WithZ(0),
        Speed = (0.1f, 0.6f),
        Spin = (-120, 120),
        Lifetime = (0.35f, 0.55f),
        Size = (0.6f * size, size),
        SizeOverLife = [0.4f, 1, 1.2f],
        Colors = [color],
    };
}
