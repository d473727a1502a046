using Vantaro.Core.Scenes.MissionControl.Hangars;

namespace Vantaro.Core.Scenes.MissionControl.Scenery;

/// <summary>The templates of the hub's scenery, which nobody can touch.</summary>
public static class SpaceBase
{
    private const float DeckY = -1.85f;

    /// <summary>Where the buildings at the back of the deck stand.</summary>
    private const float BackRowY = -2.1f;

    /// <summary>The deck reaches this far past both ends, for a drag that overshoots and a window that is made wider.</summary>
    private const float DeckOverhang = 8;

    /// <summary>Tiles overlap by this much, so that no seam shows.</summary>
    private const float TileOverlap = 0.02f;

    /// <summary>The sky and three bands of distance, which slide more slowly than <paramref name="mainLayer"/>.</summary>
    public static Node CreateDistance(Node mainLayer)
    {
        var distance = new Node("Distance");
        distance.Add(new SortingGroup { SortingLayer = SortingLayers.Background });
        distance.AddSprite("hub/sky", size: new Vector2(UiKit.FullScreen.X, 9.8f));
        distance.AddChild(Sparkles.Twinkling("fx/dot", count: 80, size: (0.04f, 0.09f)));
        distance.AddChild(Sparkles.Twinkling("fx/spark", count: 14, size: (0.16f, 0.34f)));

        var planets = distance.AddChild("Planets").Add(new DistantBand(mainLayer, speed: 0.12f)).Node;
        planets.AddSprite("hub/sea-planet", -3.2f, 2.7f, scale: 0.8f);
        planets.AddSprite("hub/ringed-planet", 6.9f, 2, scale: 0.85f);
        planets.AddSprite("hub/moon", 11.6f, 2.5f);
        planets.AddSprite("hub/sea-planet", 16.2f, 2.1f, scale: 1.1f);
        distance.AddSprite("hub/shuttle", -7, 2.4f, scale: 0.6f).Node.Add(new SkyTraffic(speed: 1.3f));
        distance.AddSprite("hub/saucer", 3, 1.7f, scale: 0.6f).Node.Add(new SkyTraffic(speed: -0.7f));

        AddTiles(distance.AddChild("Ridge").Add(new DistantBand(mainLayer, speed: 0.25f)).Node, "hub/ridge", -2, from: -10, to: 36);
        AddTiles(distance.AddChild("Town").Add(new DistantBand(mainLayer, speed: 0.5f)).Node, "hub/town", -2.2f, from: -10, to: 60);
        return distance;
    }

    /// <summary>The floor and what stands on it: the board's hall, the tower, the lamps and, at the far end, the starship.</summary>
    public static Node CreateDeck(float boardX, float width)
    {
        var deck = new Node("Deck");
        AddTiles(deck, "hub/deck", DeckY, from: -DeckOverhang, to: width + DeckOverhang);
        deck.AddSprite("hub/hall", boardX, BackRowY - 0.3f, scale: 0.92f);
        deck.AddProp("hub/tower", boardX + 7.5f, BackRowY).Scale = 0.8f;
        foreach (var id in Enum.GetValues<CharacterId>())
        {
            deck.AddProp("hub/lamp-post", boardX + Garages.PlaceOf(id) - Garages.Pitch / 2, BackRowY).Scale = 0.9f;
        }

        deck.AddProp("hub/starship", boardX + Garages.PlaceOf(CharacterId.GLOMM) + 6, BackRowY - 0.3f).Scale = 0.8f;
        return deck;
    }

    /// <summary>A drawing whose groups bob, sway, spin or blink, as their ids say. No two keep the same time.</summary>
    public static Node AddProp(this Node parent, string rig, float x = 0, float y = 0)
    {
        var skeleton = parent.AddChild(Path.GetFileName(rig), x, y).Add(new Skeleton(rig, "hub/props"));
        var playback = skeleton.Play("idle", loop: true);
        playback.Time = Maths.Repeat(x, playback.Length);
        return skeleton.Node;
    }

    private static void AddTiles(Node parent, Sprite tile, float y, float from, float to)
    {
        var width = tile.Size.X - TileOverlap;
        for (var left = from; left < to; left += width)
        {
            parent.AddSprite(tile, left + width / 2, y);
        }
    }
}
