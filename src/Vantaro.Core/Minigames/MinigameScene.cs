using Quorvel.Shaders;
using Vantaro.Core.Minigames.CountDowns;
using Vantaro.Core.Minigames.Hud;
using Vantaro.Core.Minigames.Reactions;

namespace Vantaro.Core.Minigames;

/// <summary>What every minigame's scene has.</summary>
public sealed record MinigameSet(
    Camera Camera, CameraShake Shake, NewLevelText Banner, FullScreenCountDown CountDown, SpeedShader SpeedOverlay);

public static class MinigameScene
{
    /// <summary>The orders within <see cref="SortingLayers.Hud"/>, where the HUD itself has 0.</summary>
    internal const int CharacterOrder = -2, BannerOrder = -1, CountDownOrder = 1;

    /// <summary>
    /// Lays out the main camera, and on the interface the speed overlay, the banner and the count-down. The HUD comes
    /// with the play, and the top bar and <see cref="ProgressEffects"/> belong to the root.
    /// </summary>
    /// <param name="speedSide">The way that the speed cards' streaks run.</param>
    /// <param name="cameraRig">A parent for the camera, in a game that moves it and still wants it to shake.</param>
    public static MinigameSet AddMinigameSet(this Node root, SpeedShader.Side speedSide, Color? background = null, Node? cameraRig = null)
    {
        var camera = (cameraRig ?? root).AddMainCamera(background);
        root.AddChild("Voices").Add(CharacterExpressions.ForTheCast());
        return new MinigameSet(
            camera,
            camera.Node.Add(new CameraShake()),
            AddToInterface(root, NewLevelText.Create(), BannerOrder),
            AddToInterface(root, FullScreenCountDown.Create(), CountDownOrder),
            root.AddChild(SpeedOverlay.Create(speedSide)));
    }

    private static T AddToInterface<T>(Node root, T component, int order)
        where T : Component => root.AddChild($"{component.Node.Name} layer").OnInterface(SortingLayers.Hud, order).AddChild(component);
}
