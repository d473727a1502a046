/*
 * Puts together the player's node tree and the components on it. The root node is what moves, and
 * it carries the sorting group and PlayerMovement; the figure and the sensor sit half a cell above
 * it. The pictures hang on a slanted node under the figure, so the slant never touches the nodes
 * by which he is moved and located. PlayerAnimations gets hold of the parts that it switches on
 * and off.
 */
namespace Vantaro.Games.LaneCrossing.Hopper;

/// <summary>Builds Tavin, waiting below the screen for his entry.</summary>
public static class PlayerTemplate
{
    /// <summary>
    /// The Controller's intro moves him from here to y 0.
    /// </summary>
    private const float EntryY = -5;
    private const float FigureScale = 0.56f;
    private const float SensorSize = 0.3f;
    /// <summary>
    /// Orders among his own pictures; his place among the lanes comes from the sorting group.
    /// </summary>
    private const int Behind = -1, InFront = 1;

    /// <param name="root">Takes the pet, which does not ride the logs with him.</param>
    public static PlayerMovement Create(Node root, GridController cells, InputController input)
    {
        var node = new Node("Tavin") { LocalY = EntryY };
        // His node lies on the border between two rows, so his cell is read from this point, in
        // the middle of it.
        var figure = node.AddChild("Figure", y: Controller.CellSize / 2);
        var sensor = node.AddChild("Sensor", y: Controller.CellSize / 2);
        sensor.Tag = Tags.Player;
        // Much smaller than a cell, so that he has to be well into a car or a log to touch it.
        sensor.Add(new BoxCollider2D(SensorSize, SensorSize) { IsTrigger = true });
        sensor.Add(new PlayerCollision());

        var upright = figure.AddChild(new Node("Upright") { LocalY = -0.1f, LocalAngle = Slant.Degrees });
        var skeleton = upright.AddChild("Skeleton").Add(new Skeleton("cast/tavin", "lane-crossing/hopper"));
        skeleton.Node.Scale = FigureScale;
        var perch = root.AddChild(new Node("Pet's perch") { LocalAngle = Slant.Degrees });
        var pet = perch.AddChild(Pet.Create(CharacterId.TAVIN, figure, new Vector3(0.85f, 1.35f, 0), scale: 0.5f, DrawOrder.Air));

        // When created, this goes to Idle, which hides the swim ring and shows the shadow, so
        // neither needs a starting state here.
        var animations = figure.Add(new PlayerAnimations(skeleton, pet)
        {
            Shadow = node.AddSprite("cast/shadow", y: 0.4f, order: Behind, scale: 0.6f).Node,
            SwimRing = upright.AddSprite("lane-crossing/swim-ring", y: 0.25f, order: InFront).Node,
            Dust = upright.AddChild("Dust").Add(Dust()),
            Bubbles = AddSplash(upright),
            Trails = AddTrails(upright),
        });
        // For row 0 the order is 30000 - 3 * 5 + 3 = 29988, one step over that lane.
        // PlayerMovement keeps the group and changes its order as he hops.
        return node.Add(new PlayerMovement(cells, input, node.Add(new SortingGroup { Order = DrawOrder.OfRow(0) + DrawOrder.LaneStep }))
        {
            Figure = figure,
            Animations = animations,
        });
    }

    private static ParticleEmitter Dust() => new("fx/puff")
    {
        Order = Behind,
        Burst = 7,
        WorldSpace = true,
        Area = new Vector3(0.5f, 0.05f, 0),
        Speed = (0.6f, 1.5f),
        Drag = 4,
        Lifetime = (0.3f, 0.45f),
        Size = (0.2f, 0.36f),
        SizeOverLife = [0.5f, 1, 0.8f],
        Colors = [Color.White.WithAlpha(0.8f)],
    };

    private static ParticleEmitter AddSplash(Node parent)
    {
        var splash = parent.AddChild("Splash");
        splash.AddChild("Bubbles", y: 0.1f).Add(new ParticleEmitter("fx/ring")
        {
            Order = InFront,
            Rate = 12,
            Duration = 1.6f,
            Area = new Vector3(1.5f, 0.3f, 0),
            Velocity = new Vector3(0, 0.9f, 0),
            Lifetime = (0.5f, 0.9f),
            Size = (0.14f, 0.32f),
        });
        // The drops' emitter is returned, with the bubbles on a child of its node. The drops leave
        // in one burst, while the bubbles rise for 1.6 seconds.
        return splash.Add(new ParticleEmitter("fx/drop", "fx/dot")
        {
            Order = InFront,
            Burst = 22,
            Direction = (50, 130),
            Speed = (3, 6),
            Gravity = 14,
            Lifetime = (0.45f, 0.75f),
            Size = (0.16f, 0.34f),
            Colors = [Color.White, Color.Hex(0xB5E8FF)],
        });
    }

    private static Node AddTrails(Node parent)
    {
        const float Spacing = 0.2f;
        // Off until Turbo turns them on; the next hop animation turns them off.
        var trails = parent.AddChild(new Node("Trails") { LocalXY = new Vector2(-0.25f, 0.55f), Active = false });
        foreach (var (index, color) in new[] { Palette.Orange, Palette.Yellow, Palette.Paper }.Index())
        {
            // The three trails start at 0, 0.2 and 0.4 from their parent, which keeps the colours
            // side by side.
            trails.AddChild("Trail", index * Spacing)
                .Add(new TrailRenderer { Order = Behind, Width = 0.24f, Lifetime = 0.7f, Color = color });
        }

        return trails;
    }
}
