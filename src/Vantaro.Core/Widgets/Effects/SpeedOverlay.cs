using Quorvel.Shaders;

namespace Vantaro.Core.Widgets.Effects;

/// <summary>The template of the speed lines. They hang on the interface camera, over the game and under its HUD.</summary>
public static class SpeedOverlay
{
    public static SpeedShader Create(SpeedShader.Side side)
    {
        var node = new Node("Speed overlay").OnInterface(SortingLayers.Foreground);
        var straight = AddLines(node, "Lines");
        var slanted = AddLines(node, "Slanted lines");
        (slanted.Node.LocalAngle, slanted.Node.LocalScale) = (78, new Vector3(1, 1.7f, 1));

        var circle = node.AddChild("Ring").Add(new ParticleEmitter("fx/streak")
        {
            Rate = 70,
            Looping = true,
            Radius = (2.2f, 3.6f),
            Speed = (13, 19),
            Lifetime = 0.4f,
            Size = (1.3f, 2.4f),
            AlignToMotion = true,
            SizeOverLife = [0.4f, 1.3f],
            AlphaOverLife = [0, 0.8f, 0.8f, 0.4f],
        });
        circle.Node.Active = false;
        return node.Add(new SpeedShader(side, straight, slanted, circle));
    }

    private static Skeleton AddLines(Node parent, string name) =>
        parent.AddChild(new Node(name) { Active = false }.Add(new Skeleton("fx/speed-lines")));
}
