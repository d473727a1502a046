/*
 * Builds the scenery in separate steps that share no state: the sky, the gate, the planets and the
 * stardust. Each method hangs its nodes under the one it is given. AddPlanets and AddStardust
 * return what they made, so that the caller can control it during play, while the sky and the gate
 * are left to move by themselves.
 */
using Vantaro.Games.TrackRunner.Track;

namespace Vantaro.Games.TrackRunner.Scenery;

/// <summary>Everything around the track.</summary>
public static class Space
{
    /// <summary>The flat backdrop, for the main camera.</summary>
    public static void AddSky(Node root)
    {
        var sky = root.AddChild("Sky");
        sky.AddSprite("track-runner/sky");
        sky.AddChild(Sparkles.Twinkling("fx/spark", count: 18, size: (0.15f, 0.34f)));
        // Anchored to the lower corners, so that the banks keep to the edges of the view at
        // different widths.
        sky.AddAnchor("Left bank", AnchorX.Left, AnchorY.Bottom, y: -0.1f).AddSprite("track-runner/clouds-left").Node.Add(new Bobbing());
        var right = sky.AddAnchor("Right bank", AnchorX.Right, AnchorY.Bottom, y: -0.1f).AddSprite("track-runner/clouds-right");
        right.Node.Add(new Bobbing { Height = -0.06f });
        right.FlipX = true;
    }

    /// <summary>The ring at the horizon, out of which the track comes.</summary>
    public static void AddStarGate(Node world)
    {
        var gate = world.AddSprite("track-runner/star-gate", y: 1.1f, order: DrawOrder.StarGate, scale: 2.7f).Node;
        // One Course.Size beyond the horizon.
        gate.Z = Course.HorizonZ + Course.Size;
        gate.Add(new TransformRot(-14));
    }

    public static PlanetsAnimation AddPlanets(Node world, TrackStreamer track)
    {
        var planets = world.AddChild("Planets");
        // The starting depths of 8, 26, 44, 62 and 79 lie about 18 apart and share out the 90
        // units that PlanetsAnimation loops over, so the planets return one by one. A new planet
        // should keep its z between -10 and 80 and fit into that spacing. The sign of x also sets
        // which way it turns.
        planets.AddChild(Planet.Create("peach", new Vector3(19, 5, 26), 2, hasRing: true));
        planets.AddChild(Planet.Create("teal", new Vector3(-17, 4, 44), 2.1f));
        planets.AddChild(Planet.Create("moon", new Vector3(15, 1.5f, 62), 1.1f));
        planets.AddChild(Planet.Create("berry", new Vector3(-24, 7, 79), 1.9f, hasRing: true));
        planets.AddChild(Planet.Create("garden", new Vector3(-16, -3, 8), 1.7f));
        // Goes on the parent node, because PlanetsAnimation moves the children of its own node.
        return planets.Add(new PlanetsAnimation(track));
    }

    /// <summary>Sparks that drift towards the camera, and streaks that rush at it.</summary>
    public static ParticleEmitter[] AddStardust(Node world) =>
    [
        world.AddChild("Sparks", y: 3, z: 30).Add(new ParticleEmitter("fx/spark", "fx/dot")
        {
            Order = DrawOrder.Planets, Rate = 12, Looping = true, Area = new Vector3(34, 14, 20), Velocity = new Vector3(0, 0, -10),
            Lifetime = 3, Size = (0.12f, 0.3f), AlphaOverLife = [0, 1, 1, 1, 0], Colors = [Color.White, Palette.Yellow, Palette.Pink],
        }),
        world.AddChild("Streaks", y: 3, z: 30).Add(new ParticleEmitter("fx/streak")
        {
            Order = DrawOrder.Planets, Rate = 10, Looping = true, Radius = (7, 13), Velocity = new Vector3(0, 0, -24),
            Lifetime = 1.5f, Size = (0.6f, 1), AlignToMotion = true, Stretch = 5, AlphaOverLife = [0, 0.6f, 0.6f, 0],
        }),
    ];
}
