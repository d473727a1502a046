/*
 * Builds the disco, beach, ice and space sets under one node and hands them, with the scaffold, to
 * a BackgroundController. Each set begins inactive, with its pictures transparent and its speakers
 * at scale 0, which is the state that BackgroundSettings.InAll blends from. Drifting particles,
 * confetti and a DotEffect for the backing dancers complete a set. The art is found by the set's
 * name, so a new set needs the same file names in its own folder.
 */
namespace Vantaro.Games.SuperDancer.Show;

/// <summary>The four sets. Each has a folder of art with a backdrop, moving props, a speaker and a backing dancer.</summary>
internal static class BackdropTemplates
{
    private const string Clips = "super-dancer/scenery";
    private const float SpeakerX = 4.55f;
    private const float HopLength = 0.5f;

    private static readonly float[] DotPlaces = [-3.1f, -2.1f, 2.1f, 3.1f];

    public static BackgroundController Create(Node scaffold)
    {
        var node = new Node("Backdrops");
        // The order here is the order of play: the controller opens with the first set and goes
        // round the list.
        return node.Add(new BackgroundController(scaffold,
        [
            AddSet(node, "disco", Drift("fx/note", rise: 0.5f, Palette.Yellow, Palette.Teal, Palette.Pink)),
            AddSet(node, "beach", Drift("fx/heart", rise: 0.4f, Palette.Paper, Palette.Pink)),
            AddSet(node, "ice", Drift("fx/dot", rise: -0.7f, Palette.Paper)),
            AddSet(node, "space", Drift("fx/spark", rise: 0.1f, Palette.Yellow, Palette.Paper)),
        ]));
    }

    private static BackgroundSettings AddSet(Node parent, string name, ParticleEmitter drift)
    {
        var art = $"super-dancer/{name}";
        // Inactive until its turn, as the controller switches on one set at a time.
        var set = parent.AddChild(new Node(name) { Active = false });
        var backdrop = set.AddSprite($"{art}/backdrop", order: DrawOrder.Backdrop);
        // These are the pictures that fade with the set. The speakers are left out because they
        // come and go by scale.
        Renderer[] pictures = [backdrop, AddRig(set, $"{art}/props", DrawOrder.Props)];
        foreach (var picture in pictures)
        {
            picture.Alpha = 0;
        }

        set.AddChild(drift);
        Node[] speakers = [AddSpeaker(set, art, -SpeakerX), AddSpeaker(set, art, SpeakerX)];
        // The dots must be in place before this call, because DotEffect notes their resting
        // positions when it is constructed.
        set.Add(new DotEffect([.. DotPlaces.Select(x => AddDot(set, art, x))]) { Desplacement = new Vector2(HopLength, 0.55f) });
        return new BackgroundSettings(set, drift, [AddConfetti(set, -SpeakerX), AddConfetti(set, SpeakerX)], speakers, pictures);
    }

    private static Skeleton AddRig(Node parent, string rig, int order)
    {
        // The node takes the last part of the path as its name, so "super-dancer/disco/props"
        // gives "props".
        var skeleton = parent.AddChild(Path.GetFileName(rig)).Add(new Skeleton(rig, Clips) { Order = order });
        skeleton.Play("idle", loop: true);
        return skeleton;
    }

    private static Node AddSpeaker(Node set, string art, float x)
    {
        var speaker = AddRig(set, $"{art}/speaker", DrawOrder.Floor);
        (speaker.FlipX, speaker.Node.LocalXY, speaker.Node.Scale) = (x > 0, new Vector2(x, -1.6f), 0);
        return speaker.Node;
    }

    private static Node AddDot(Node set, string art, float x)
    {
        // Starts half a hop to the left, so that the hop is centred on x: for -3.1 the dancer goes
        // between -3.35 and -2.85.
        var dot = set.AddChild("Dot", x - HopLength / 2, -1.75f);
        // The sprite has to be the dot's first child, since that is the one DotEffect swells.
        dot.AddSprite($"{art}/hopper", order: DrawOrder.Floor).FlipX = x > 0;
        return dot;
    }

    private static ParticleEmitter AddConfetti(Node set, float x)
    {
        var confetti = set.AddChild(Sparkles.Confetti(count: 26));
        (confetti.Order, confetti.Node.LocalXY) = (DrawOrder.Confetti, new Vector2(x, -0.6f));
        return confetti;
    }

    /// <param name="rise">Units a second; negative falls.</param>
    private static ParticleEmitter Drift(Sprite art, float rise, params Color[] colors) => new Node("Drift").Add(new ParticleEmitter(art)
    {
        Order = DrawOrder.Props,
        Rate = 5,
        Looping = true,
        Prewarm = true,
        Area = new Vector3(16, 7, 0),
        Velocity = new Vector3(0, rise, 0),
        Speed = (0, 0.2f),
        Lifetime = (3, 5),
        Size = (0.14f, 0.32f),
        Angle = (-20, 20),
        Colors = colors,
        AlphaOverLife = [0, 0.7f, 0.7f, 0],
    });
}
