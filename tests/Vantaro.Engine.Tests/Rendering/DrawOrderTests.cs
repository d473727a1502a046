/*
 * Checks the order in which pictures are drawn, back to front. Picture gives each sprite a colour
 * of its own and remembers its name under it; the test then translates the drawn items back into
 * names by colour.
 */
namespace Vantaro.Engine.Tests.Rendering;

public sealed class DrawOrderTests : IDisposable
{
    private readonly Driver _game = new();
    private readonly Dictionary<Color, string> _names = [];

    public DrawOrderTests() => Stage.Spawn(new Node("camera") { LocalPosition = new(0, 0, -10) }).Add(new Camera { IsMain = true });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PicturesSortByLayerOrderDistanceAndAgeAndAGroupSortsAsOne()
    {
        var root = Stage.Spawn(new Node("root"));
        Picture(root, "top", order: -5).SortingLayer = new SortingLayer("Top", 1);
        Picture(root, "ordered", order: 3);
        var group = root.AddChild("group");
        group.Add(new SortingGroup { Order = 1 });
        Picture(group, "group front", order: 100);
        Picture(group, "group back", order: -100);
        var inner = group.AddChild("inner");
        inner.Add(new SortingGroup());
        Picture(inner, "inner", order: 50);
        Picture(root, "older");
        Picture(root, "younger");
        // Added last, yet drawn first: it is farther from the camera at z = -10, and distance
        // counts before age.
        Picture(root, "far").Node.LocalPosition = new(0, 0, 1);
        _game.Step();

        Assert.Equal(
            ["far", "older", "younger", "group back", "inner", "group front", "ordered", "top"],
            Runtime.Draw().Items.Select(item => _names[item.Left]));
    }

    private SpriteRenderer Picture(Node parent, string name, int order = 0)
    {
        // Red grows by a sixteenth per picture, so the third gets 0.125. Colours must differ, as
        // Add throws on a repeated key.
        var color = new Color(_names.Count / 16f, 0.5f, 1);
        _names.Add(color, name);
        return parent.AddSprite("ui/pixel", order: order, color: color);
    }
}
