/*
 * Builds a node with its sprite renderer in one call, and returns the renderer so that the caller
 * can go on setting it up.
 */
namespace Vantaro.Engine.Rendering;

public static class SpriteNodes
{
    /// <summary>Makes a child, named after the sprite, that shows it.</summary>
    public static SpriteRenderer AddSprite(
        this Node parent, Sprite sprite, float x = 0, float y = 0, int order = 0, float scale = 1, Vector2? size = null, Color? color = null)
    {
        // Only the last part of the name is kept: "icons/coin" gives "coin".
        var node = new Node(Path.GetFileName(sprite.Name)) { LocalXY = new Vector2(x, y), Scale = scale };
        return parent.AddChild(node.Add(new SpriteRenderer(sprite) { Order = order, Size = size, Color = color ?? Color.White }));
    }
}
