using Vantaro.Games.LaneCrossing.Traffic;

namespace Vantaro.Games.LaneCrossing.Lanes;

/// <summary>Builds the lanes and what stands on them. Grass and trees get their pictures from the season, when they are placed.</summary>
public static class LaneTemplates
{
    private const int StripsInLane = 6;
    private const int PlantsInLane = 3;

    /// <summary>Strips overlap by this share of their width, so that no crack opens between them at the slant.</summary>
    private const float StripOverlap = 0.002f;

    public static Node Grass(TypeTile type)
    {
        var (node, sorting, surface) = Lane("Grass", picture: null);
        return node.Add(new GrassElement(type, sorting, surface)
        {
            Turf = surface.GetAllInChildren<SpriteRenderer>(),
            Plants = [.. Enumerable.Range(0, PlantsInLane).Select(_ => node.AddChild(Plant()))],
        }).Node;
    }

    public static Node Road()
    {
        var (node, sorting, surface) = Lane("Road", "lane-crossing/road");
        return node.Add(new ElementFactory(TypeTile.ROAD, sorting, surface)).Node;
    }

    public static Node Water()
    {
        var (node, sorting, surface) = Lane("Water", "lane-crossing/water");
        return node.Add(new WaterElement(sorting, surface, node.AddChild(TrafficTemplates.Splash()))).Node;
    }

    public static Node Mark() => new Node("Mark").Add(new SpriteRenderer("lane-crossing/lane-mark") { Order = DrawOrder.OnSurface }).Node;

    public static Node Tree()
    {
        var node = new Node("Tree");
        var picture = node.AddChild("Picture", -0.27f, -0.06f).Add(new SpriteRenderer { Order = DrawOrder.Trees });
        return node.Add(new Tile(picture)).Node;
    }

    private static SpriteRenderer Plant() =>
        new Node("Plant") { LocalAngle = Slant.Degrees }.Add(new SpriteRenderer { Order = DrawOrder.OnSurface });

    // The surface is one unit wide until the builder stretches it, and its strips then come out at their drawn size.
    private static (Node Node, SortingGroup Sorting, Node Surface) Lane(string name, Sprite? picture)
    {
        var node = new Node(name);
        var surface = node.AddChild("Surface", y: Controller.CellSize / 2);
        for (var i = 0; i < StripsInLane; i++)
        {
            var strip = surface.AddChild("Strip", (i + 0.5f) / StripsInLane);
            strip.LocalScale = new Vector3((1 + StripOverlap) / Controller.LENGTH, 1, 1);
            strip.Add(new SpriteRenderer(picture) { Order = DrawOrder.Surface });
        }

        return (node, node.Add(new SortingGroup()), surface);
    }
}
