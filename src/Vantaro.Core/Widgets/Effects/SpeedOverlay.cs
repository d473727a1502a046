/*
 * Builds the node for the speed lines: a straight and a slanted skeleton and a ring of streak
 * particles, handed to a SpeedShader together with the wanted side.
 */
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
        (slanted.Node.LocalAngle, slanted.Node.LocalScale) = (78, new Vector3(0.62f, 1.7f, 1));

        var circle = node.AddChild("Ring").Add(new ParticleEmitter("fx/streak")
        {
            Rate = 90,
            Looping = true,
            Radius = (2, 3.6f),
            Speed = (7, 11),
            Lifetime = 0.5f,
            Size = (1.3f, 2.4f),
            AlignToMotion = true,
            SizeOverLife = [0.6f, 1.4f],
            AlphaOverLife = [0, 0.9f, 0.9f, 0.9f, 0.9f, 0],
        });
        // Inactive like both sets of lines, so the overlay shows nothing until one of its children
        // is activated.
        circle.Node.Active = false;
        return node.Add(new SpeedShader(side, straight, slanted, circle));
    }

    /// <summary>
    /// The node is made inactive before the skeleton is added to it, so the lines start hidden.
    /// </summary>
    private static Skeleton AddLines(Node parent, string name) =>
        parent.AddChild(new Node(name) { Active = false }.Add(new Skeleton("fx/speed-lines")));
}
