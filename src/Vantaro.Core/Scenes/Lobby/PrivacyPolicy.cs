using Vantaro.Core.Scenes.ParentalGate;
using Vantaro.Engine.Platform;

namespace Vantaro.Core.Scenes.Lobby;

/// <summary>What the consent box's two buttons do.</summary>
public static class PrivacyPolicy
{
    /// <summary>The page ships with the game, so reading it needs no connection.</summary>
    public static Uri URL => new(Path.GetFullPath(ContentFiles.PathOf("privacy.html")));

    public static void AcceptPolicy()
    {
        ManagerUser.UserInfo.PrivacyPolicyAccepted = true;
        ManagerUser.DataSave();
    }

    /// <summary>Opens the page, for whoever gets through the parental gate.</summary>
    public static void OpenLink()
    {
        if (ParentalControl.Instance is null)
        {
            ParentalControl.SolutionCallback = static () => Host.Current.Device.OpenAddress(URL);
            ManagerScenes.LoadSceneAdditive(SceneNames.ParentalControl);
        }
    }
}
