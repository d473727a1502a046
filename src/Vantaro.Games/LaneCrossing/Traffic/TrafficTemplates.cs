/*
 * Turns the text plans of traffic patterns into scene nodes. Cars and Logs split a plan into
 * pieces, have AddPiece lay out a node, a trigger collider and a picture for each, and put the
 * controller that moves the whole pattern on the parent node. Splash builds the ripples for one
 * row of a river, which SplashManager.Init scatters later.
 */
using Vantaro.Games.LaneCrossing.Levels;

namespace Vantaro.Games.LaneCrossing.Traffic;

/// <summary>Builds what drifts along roads and rivers.</summary>
public static class TrafficTemplates
{
    /// <summary>Both err on the player's side: a car is shorter than it looks, and a log longer.</summary>
    private const float CarLeeway = -0.6f, LogLeeway = 0.35f;

    private const float ColliderHeight = 0.4f;
    private const int RipplesInLane = 12;

    /// <summary>By length, from one cell.</summary>
    private static readonly string[] Vehicles = ["lane-crossing/scooter", "lane-crossing/buggy", "lane-crossing/hauler"];

    /// <summary>By length, from two cells.</summary>
    private static readonly Sprite[] Trunks = ["lane-crossing/log-2", "lane-crossing/log-3", "lane-crossing/log-4"];

    /// <summary>
    /// Splash deals these out in turn, so twelve ripples make three rounds of the four and the fish
    /// turns up three times.
    /// </summary>
    private static readonly Sprite[] Ripples =
        ["lane-crossing/ripple-1", "lane-crossing/ripple-2", "lane-crossing/ripple-1", "lane-crossing/fish"];

    public static TilaCarManager Cars(string[] plan)
    {
        var pattern = new Node("Cars");
        foreach (var piece in PatternTable.PiecesOf(plan))
        {
            var (node, picture) = AddPiece(pattern, "Car", piece, CarLeeway);
            // The table starts at one cell, so a piece of three cells takes index 2, and a longer
            // one would be out of range.
            var skeleton = picture.Add(new Skeleton(Vehicles[piece.Length - 1], "lane-crossing/vehicle") { Order = DrawOrder.Patterns });
            skeleton.Play("drive", loop: true).Speed = Rand.Range(0.85f, 1.2f);
            node.Add(new Car(piece.Length, skeleton));
        }

        return pattern.Add(new TilaCarManager(plan.Length));
    }

    public static TileTableManager Logs(string[] plan)
    {
        var pattern = new Node("Logs");
        List<Table> logs = [];
        foreach (var piece in PatternTable.PiecesOf(plan))
        {
            var (node, picture) = AddPiece(pattern, "Log", piece, LogLeeway);
            picture.Add(new SpriteRenderer(Trunks[piece.Length - PatternTable.ShortestLog]) { Order = DrawOrder.Patterns });
            logs.Add(node.Add(new Table(piece.Length, picture)));
        }

        return pattern.Add(new TileTableManager(plan.Length, [.. logs]));
    }

    public static SplashManager Splash()
    {
        var node = new Node("Splash");
        var ripples = Enumerable.Range(0, RipplesInLane)
            .Select(i => node.AddSprite(Ripples[i % Ripples.Length], order: DrawOrder.OnSurface).Node);
        // The query is lazy and adds a sprite for each item it yields, so it is run just once,
        // here.
        return node.Add(new SplashManager([.. ripples]));
    }

    // Higher rows lie a little further from the camera, so that they are drawn behind the lower rows of both patterns.
    private static (Node Node, Node Picture) AddPiece(Node pattern, string name, PatternTable.Piece piece, float leeway)
    {
        const float Cell = Controller.CellSize, DepthByRow = 0.01f;
        var node = pattern.AddChild(name, piece.Start * Cell, piece.Row * Cell);
        // The node stands at the centre of the leftmost cell, so the middle of three cells is one
        // cell to its right.
        var middle = Cell * new Vector2((piece.Length - 1) / 2f, 0.5f);
        node.Tag = Interactable.Tag;
        // The leeway is shared between both ends: a car's collider stops 0.3 short at each.
        node.Add(new BoxCollider2D(piece.Length * Cell + leeway, ColliderHeight) { Offset = middle, IsTrigger = true });
        return (node, node.AddChild("Picture", middle.X, middle.Y, piece.Row * DepthByRow));
    }
}
