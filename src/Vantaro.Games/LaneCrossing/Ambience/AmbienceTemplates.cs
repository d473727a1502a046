using Vantaro.Games.LaneCrossing.Levels;

namespace Vantaro.Games.LaneCrossing.Ambience;

/// <summary>Builds what is only there to be looked at.</summary>
public static class AmbienceTemplates
{
    /// <summary>The start pad, arrows that point the way, and the butterflies that come along from there.</summary>
    public static Node OpeningMeadow()
    {
        var node = new Node("Opening meadow");
        AddPaint(node, "lane-crossing/start-pad", row: 0);
        AddPaint(node, "lane-crossing/start-line", row: 1);
        foreach (var row in (int[])[2, 3, 4, 9, 10, 15, 16])
        {
            AddPaint(node, "lane-crossing/arrow", row);
        }

        AddButterfly(node, -4, 2, Palette.Paper, speed: 0.7f);
        AddButterfly(node, 1.5f, 4.5f, Palette.Pink, speed: 0.5f);
        AddButterfly(node, -9, 11, Palette.Yellow, speed: 0.9f);
        AddButterfly(node, -12, 17, Color.Hex(0x9BE3FF), speed: 0.6f);
        return node;
    }

    /// <summary>For the camera's rig. It fills the air of the view, and of the rows that are about to come into it.</summary>
    public static Weather Weather(Season first)
    {
        var node = new Node("Weather") { LocalY = 4 };
        return node.Add(new Weather(node.Add(new ParticleEmitter("lane-crossing/petal")
        {
            Order = DrawOrder.Air,
            Rate = 9,
            Looping = true,
            PlayOnActivation = true,
            Prewarm = true,
            WorldSpace = true,
            Area = new Vector3(20, 14, 0),
            Velocity = new Vector3(0.6f, -0.45f, 0),
            Speed = (0, 0.3f),
            Angle = (0, 360),
            Spin = (-140, 140),
            Lifetime = (3, 5),
            Size = (0.13f, 0.22f),
            AlphaOverLife = [0, 0.9f, 0.9f, 0.9f, 0],
            Colors = first.Air,
        })));
    }

    private static void AddPaint(Node parent, Sprite picture, int row) =>
        parent.AddSprite(picture, y: (row + 0.52f) * Controller.CellSize, order: DrawOrder.OfRow(row) + 1);

    private static void AddButterfly(Node parent, float x, float y, Color color, float speed)
    {
        var node = parent.AddChild(new Node("Butterfly") { LocalXY = new Vector2(x, y), Scale = 0.7f });
        var skeleton = node.Add(new Skeleton("lane-crossing/butterfly") { Order = DrawOrder.Air });
        skeleton.SetColor("wings", color);
        skeleton.Play("flutter", loop: true).Speed = 0.4f + speed;
        node.Add(new HorizontalMove { ConstantSpeed = speed });
    }
}
