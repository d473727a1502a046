/*
 * Ties each minigame's scene name to the method that builds it, so that the stage can be asked for
 * a scene without the caller knowing its class.
 */
namespace Vantaro.Games;

/// <summary>The minigames' scenes, which the rest of the app knows by name only.</summary>
public static class GameScenes
{
    /// <summary>
    /// Passes each Build method without calling it, so no scene is built here. It has to run before
    /// a minigame is first asked for by name.
    /// </summary>
    public static void Register()
    {
        Stage.Register(Jetpack.JetpackScene.Name, Jetpack.JetpackScene.Build);
        Stage.Register(Draw.DrawScene.Name, Draw.DrawScene.Build);
        Stage.Register(FruitSlicer.FruitSlicerScene.Name, FruitSlicer.FruitSlicerScene.Build);
        Stage.Register(ShapeFlyer.ShapeFlyerScene.Name, ShapeFlyer.ShapeFlyerScene.Build);
        Stage.Register(LaneCrossing.LaneCrossingScene.Name, LaneCrossing.LaneCrossingScene.Build);
        Stage.Register(SuperDancer.SuperDancerScene.Name, SuperDancer.SuperDancerScene.Build);
        Stage.Register(PlatformJump.PlatformJumpScene.Name, PlatformJump.PlatformJumpScene.Build);
        Stage.Register(TrackRunner.TrackRunnerScene.Name, TrackRunner.TrackRunnerScene.Build);
        Stage.Register(TailSwing.TailSwingScene.Name, TailSwing.TailSwingScene.Build);
    }
}
