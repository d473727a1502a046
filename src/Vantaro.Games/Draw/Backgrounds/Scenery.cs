/*
 * Builds a backdrop of five rows, each of two pieces side by side, and changes its pictures from
 * zone to zone. Create hands the rows to a DrawParallax on the same node, which moves them, while
 * Scenery keeps the sprites. ShowZone only notes the wanted zone; the endless routine started in
 * Begin notices it and fades the rows over.
 */
namespace Vantaro.Games.Draw.Backgrounds;

/// <summary>The planet behind the course, which gets a little tidier with each level. It hangs under the camera.</summary>
/// <param name="layers">From back to front: for each zone, its picture on each piece.</param>
public sealed class Scenery(List<SpriteRenderer[][]> layers) : Component
{
    private const float PieceWidth = 17;
    private const float FadeTime = 0.2f;

    private int _zone;
    private int _wantedZone;

    public static Scenery Create(string[] zones)
    {
        var node = new Node("Scenery");
        List<SpriteRenderer[][]> pictures = [];
        List<DrawParallax.Layer> rows = [];
        AddLayer("sky", y: 0, speed: 0);
        AddLayer("clouds", y: 2.1f, speed: 0.06f);
        AddLayer("far", y: -3.3f, speed: 0.16f);
        AddLayer("near", y: -3.5f, speed: 0.42f);
        AddLayer("goo", Course.GooY, speed: 1.15f, DrawOrder.Goo);
        node.AddChild("Bubbles", y: Course.GooY).Add(Bubbles());
        // Comes after the AddLayer calls, since the spread copies the rows as they are now.
        node.Add(new DrawParallax([.. rows]));
        return node.Add(new Scenery(pictures));

        void AddLayer(string name, float y, float speed, int order = DrawOrder.Scenery)
        {
            var row = node.AddChild(name, y: y);
            Node[] pieces = [row.AddChild("Piece"), row.AddChild("Piece", PieceWidth)];
            pictures.Add([.. zones.Select(zone => pieces.Select(piece => piece.AddSprite($"draw/{zone}/{name}", order: order)).ToArray())]);
            // The first zone stays visible, to match _zone, which starts at 0.
            foreach (var later in pictures[^1].Skip(1))
            {
                Show(later, alpha: 0);
            }

            // The record reads the row's children at once, so both pieces must be there by now.
            // Their widths come out as |0 - 17| and |17 - 0|.
            rows.Add(new DrawParallax.Layer(row, speed));
        }
    }

    /// <summary>Past the last zone, that one stays.</summary>
    public void ShowZone(int index) => _wantedZone = Math.Min(index, layers[0].Length - 1);

    protected override void Begin() => StartRoutine(FollowZones());

    private static void Show(SpriteRenderer[] pieces, float alpha)
    {
        foreach (var piece in pieces)
        {
            (piece.Alpha, piece.Node.Active) = (alpha, alpha > 0);
        }
    }

    private static IEnumerator<Wait> Fade(SpriteRenderer[] pieces, float from, float to)
    {
        for (var time = 0f; time < FadeTime; time += Time.Delta)
        {
            Show(pieces, float.Lerp(from, to, time / FadeTime));
            yield return Wait.Frame;
        }

        // The loop stops short of the end value, so it is set exactly here; at 0 this also
        // switches the nodes off.
        Show(pieces, to);
    }

    private static ParticleEmitter Bubbles() => new("draw/bubble")
    {
        Order = DrawOrder.Goo,
        Looping = true,
        PlayOnActivation = true,
        WorldSpace = true,
        Rate = 4,
        Area = new Vector3(PieceWidth, 0.2f, 0),
        Direction = (75, 105),
        Speed = (0.25f, 0.6f),
        Lifetime = (1, 1.8f),
        Size = (0.14f, 0.32f),
        SizeOverLife = [0, 1, 1, 1.2f],
    };

    // One layer at a time, since two whole zones at once are more than a machine without a graphics card can draw.
    private IEnumerator<Wait> FollowZones()
    {
        while (true)
        {
            yield return Wait.Until(() => _wantedZone > _zone);
            // Held fixed for the whole pass, as ShowZone may raise the wish meanwhile. If it rises
            // to 3 during the fade to 1, the next pass goes straight to 3.
            var next = _wantedZone;
            foreach (var layer in layers)
            {
                // The old picture stays whole until the new one is in. Five rows at twice 0.2
                // seconds take about 2 seconds.
                yield return Wait.For(Fade(layer[next], 0, 1));
                yield return Wait.For(Fade(layer[_zone], 1, 0));
            }

            _zone = next;
        }
    }
}
