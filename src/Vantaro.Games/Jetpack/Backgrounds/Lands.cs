using static Vantaro.Games.Jetpack.Backgrounds.CircularParallax;

namespace Vantaro.Games.Jetpack.Backgrounds;

/// <summary>Builds the lands' backgrounds from their folders in content/art/jetpack.</summary>
public static class Lands
{
    /// <summary>With strips this wide, a land that is switched in starts just off the screen, and covers it as the old one goes.</summary>
    public const float StripWidth = CircularParallaxMixer.SwitchOffset;

    /// <param name="speed">The speed before the first level sets one, which speed cards multiply.</param>
    public static CircularParallaxMixer Create(IEnumerable<string> lands, float speed)
    {
        var node = new Node("Lands");
        return node.Add(new CircularParallaxMixer([.. lands.Select(land => node.AddChild(Land(land)))]) { Speed = speed });
    }

    private static CircularParallax Land(string name)
    {
        var node = new Node(Texts.Get($"jetpack-{name}"));
        var land = node.Add(new CircularParallax(node.Add(new SortingGroup { SortingLayer = SortingLayers.Background })));
        land.AddLayer(() => Strip(name, "sky"), StripWidth, speed: 0.06f, TypeOfLayer.SKY);
        land.AddLayer(() => Strip(name, "far"), StripWidth, speed: 0.2f);
        land.AddLayer(() => Strip(name, "near"), StripWidth, speed: 0.5f);
        land.AddLayer(() => Strip(name, "ground"), StripWidth);
        land.AddLayer(() => TransitionStrip(land, name), StripWidth, type: TypeOfLayer.TRANSITION);
        return land;
    }

    private static Node Strip(string land, string layer) => new Node(layer).Add(new SpriteRenderer($"jetpack/{land}/{layer}")).Node;

    private static Node TransitionStrip(CircularParallax land, string name)
    {
        var node = new Node("Transition");
        node.Add(new LandArrival(land, node.AddChild(Strip(name, "curtain"))));
        return node;
    }
}
