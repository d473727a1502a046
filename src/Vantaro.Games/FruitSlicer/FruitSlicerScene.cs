/*
 * Builds the whole fruit-slicing scene under one root node, in a single call to Build. The data
 * table is loaded first, then come the view, physics, ladder and coins, and last the Controller,
 * whose initialiser adds the fairground, the cast and the spawner as children. The Controller and
 * the Spawner share one ladder, so a move to the next round changes what is thrown next.
 */
using Vantaro.Games.FruitSlicer.Cast;
using Vantaro.Games.FruitSlicer.Rounds;
using Vantaro.Games.FruitSlicer.Scenery;
using Vantaro.Games.FruitSlicer.Thrown;

namespace Vantaro.Games.FruitSlicer;

/// <summary>Borrik's orchard fair: swipe through every fruit before it falls, and leave the bombs alone.</summary>
public static class FruitSlicerScene
{
    public const string Name = "FruitSlicer";

    public static void Build(Node root)
    {
        var table = SlicerTable.Load();

        // Shakes are given in the scenery's small units, so that they jolt the view without tearing fruit from the finger.
        var cameraRig = root.AddChild(new Node("Camera rig") { LocalScale = new Vector3(Fairground.Unit, Fairground.Unit, 1) });
        // A bomb's jolt of 2, scaled by the rig's 17 / 104.3324, comes to about 0.33 in the world.
        var set = root.AddMinigameSet(SpeedShader.Side.TO_RIGHT, Palette.Night, cameraRig);

        // Every frame, so that the briefest tap still cuts.
        root.Add(new PhysicsSettings { Stepping = Stepping.PerFrame });
        root.AddChild(ElementTemplates.Samples());

        // Made after the set, whose banner it takes, and before the Controller and the Spawner,
        // which both need it.
        var ladder = root.Add(new DifficultController(table.Ladder.Levels, set.Banner));
        var coins = root.AddChild("Coins").Add(new CoinManager { CoinTemplate = () => CoinLook.Flat(new Coin()) });
        // The initialiser runs before Add, so the children made below already hang from the root
        // when the Controller joins it.
        root.Add(new Controller
        {
            CharacterId = CharacterId.BORRIK,
            Set = set,
            MinScoreToWin = table.MinScoreToWin,
            PointsPerSpeedCardValue = table.PointsPerSpeedCardValue,
            InstructionSound = Narration.Clip("fruit-slicer-instruction"),
            MinigameCoinManager = coins,
            Coins = coins,
            Music = "music/fruit-slicer",
            Swords = Effects("sword-1", "sword-2", "sword-3"),
            Crashes = Effects("crash-1", "crash-2", "crash-3"),
            CharacterYesSFX = Effects("yes-1", "yes-2"),
            BladeAir = "effects/fruit-slicer/blade-air",
            Particles = [JuiceTemplates.Spray, JuiceTemplates.Drops, JuiceTemplates.Splash],
            DifficultController = ladder,
            Fairground = root.AddChild(FairgroundTemplate.Create()),
            Juggler = root.AddChild(Juggler.Create()),
            Sidekick = root.AddChild(Sidekick.Create()),
            Blade = root.AddChild(Blade.Create()),
            RelativeDeadZone = root.AddChild(DeadTriggerZone.Create(set.Camera)),
            Spawner = AddSpawner(root.AddChild("Spawner"), table, ladder),
        });
    }

    /// <summary>
    /// Makes Spawner.Slots slots, 10 in all, which the Spawner then spreads in depth. SlicerTable's
    /// check holds a round to that number; with fewer slots here, Park could find none free and
    /// throw an exception.
    /// </summary>
    private static Spawner AddSpawner(Node node, SlicerTable table, DifficultController ladder) => node.Add(new Spawner
    {
        Fruits = ElementTemplates.Fruits,
        PowerUps = [ElementTemplates.Pinwheel, ElementTemplates.Snail],
        Bomb = ElementTemplates.Bomb,
        SpeedMinMax = table.FlightTime,
        Instances = node.AddChild("Thrown"),
        Poses = [.. Enumerable.Range(1, Spawner.Slots).Select(number => new PosesData(node.AddChild($"Slot {number}")))],
        Throw = "effects/fruit-slicer/throw",
        DifficultController = ladder,
    });

    private static AudioClip[] Effects(params string[] names) => [.. names.Select(name => AudioClip.Load($"effects/fruit-slicer/{name}"))];
}
