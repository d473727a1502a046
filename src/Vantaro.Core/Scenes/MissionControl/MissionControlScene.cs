namespace Vantaro.Core.Scenes.MissionControl;

/// <summary>The hub.</summary>
public static class MissionControlScene
{
    public static void Build(Node root)
    {
        root.AddMainCamera();
        root.AddStarryBackdrop();
        Main.Instance.UIController.ApplyCanvasState(UIController.UIState.ON_MENU);
        ManagerSound.PlayMusic("music/hub");
    }
}
