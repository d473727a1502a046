/*
 * Builds the fair's node tree and hands its moving parts to two components. Fairground gets the
 * panels and hills, which it slides; Sky gets the two sky sprites and the list of renderers that
 * take the light. The panels go to both, so they must exist before either component.
 */
namespace Vantaro.Games.FruitSlicer.Scenery;

/// <summary>The fair from back to front: sky, balloons, hills, the sliding panels, and blossom on the wind.</summary>
public static class FairgroundTemplate
{
    private const string Folder = "fruit-slicer/fair";

    public static Fairground Create()
    {
        var node = new Node("Fairground");
        node.Add(new SortingGroup { SortingLayer = SortingLayers.Background });
        // Sky starts at hour 0 and changes nothing until the hour differs, so the first picture
        // has to be set here.
        var back = node.AddSprite(Sky.Hours[0].Picture);
        var front = node.AddSprite(Sky.Hours[0].Picture);
        front.Node.Active = false;
        foreach (var (picture, _) in Sky.Hours)
        {
            // Never shown: it has the host prepare the picture.
            node.AddSprite(picture).Node.Active = false;
        }

        // Sky reads the first entry's colour as the start of each fade, so this list must not be
        // empty.
        List<Renderer> lit = [AddBalloon(node, -3.9f, 1.2f, scale: 0.75f), AddBalloon(node, 5.6f, 1.5f, scale: 0.5f)];
        var hills = node.AddChild("Hills");
        lit.Add(hills.AddSprite($"{Folder}/hills"));
        // A second copy, one width along, fills the space that opens as the hills scroll left and
        // wrap.
        lit.Add(hills.AddSprite($"{Folder}/hills", x: Fairground.Width));

        var far = node.AddChild(new Node("Panels") { Scale = Fairground.Unit });
        BackgroundRewind[] panels = [AddPanel(far, 0, "orchard", "wheel"), AddPanel(far, Fairground.Length, "stalls", "village")];
        node.AddChild("Blossom", y: 1).Add(Blossom());
        return node.Add(new Fairground { Panels = panels, Hills = hills, Sky = node.Add(new Sky(back, front, [.. lit, .. panels])) });
    }

    private static SpriteRenderer AddBalloon(Node parent, float x, float y, float scale)
    {
        var balloon = parent.AddChild("Balloon", x, y).AddSprite($"{Folder}/balloon", scale: scale);
        balloon.Node.Add(new Bobbing { Height = 0.06f * scale });
        return balloon;
    }

    /// <summary>
    /// The parent's scale shrinks x, while the panel's own scale cancels it for the pictures: an x
    /// of 104.3324 comes to 17 in the world, yet the views keep their size.
    /// </summary>
    private static BackgroundRewind AddPanel(Node parent, float x, params string[] views) =>
        parent.AddChild(new Node("Panel") { LocalX = x, Scale = 1 / Fairground.Unit })
            .Add(new BackgroundRewind([.. views.Select(view => (Sprite)$"{Folder}/{view}")]));

    private static ParticleEmitter Blossom() => new($"{Folder}/petal")
    {
        PlayOnActivation = true,
        Looping = true,
        Prewarm = true,
        Rate = 3,
        Area = new Vector3(Fairground.Width, 8, 0),
        Direction = (200, 250),
        Speed = (0.4f, 0.9f),
        Angle = (0, 360),
        Spin = (-90, 90),
        Lifetime = (4, 6),
        Size = (0.12f, 0.22f),
        AlphaOverLife = [0, 0.9f, 0.9f, 0.9f, 0],
        Colors = [Color.White, Color.Hex(0xFFD0E6)],
    };
}
