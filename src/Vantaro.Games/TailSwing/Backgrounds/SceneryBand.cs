namespace Vantaro.Games.TailSwing.Backgrounds;

/// <summary>An endless row of one picture. It hangs under the view, and slides back as the view moves on.</summary>
public sealed class SceneryBand(float pace, float drift, SpriteRenderer[] tiles) : Component
{
    /// <summary>The pictures are a little wider than this, so that no seam shows.</summary>
    private const float Period = 12;

    public Color Tint
    {
        get => tiles[0].Color;
        set
        {
            foreach (var tile in tiles)
            {
                tile.Color = value;
            }
        }
    }

    /// <param name="pace">1 keeps step with the course; less is farther away.</param>
    /// <param name="drift">Units a second that it flows to the left by itself.</param>
    public static SceneryBand AddTo(Node carried, string picture, float y, int order, float pace, float drift = 0)
    {
        var node = carried.AddChild(picture, y: y);
        SpriteRenderer Tile(int index) => node.AddSprite($"tail-swing/{picture}", index * Period, order: order);
        return node.Add(new SceneryBand(pace, drift, [Tile(-1), Tile(0), Tile(1)]));
    }

    protected override void LateTick()
    {
        var viewX = Node.X - Node.LocalX;
        Node.LocalX = Period / 2 - Maths.Repeat(viewX * pace + Time.Now * drift, Period);
    }
}
