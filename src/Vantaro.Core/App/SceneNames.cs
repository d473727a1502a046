namespace Vantaro.Core.App;

/// <summary>The app's own scenes. The minigames' are known by their names in the garages' table.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Lobby = "Lobby";
    public const string MissionControl = "MissionControl";
    public const string Transition = "Transition";
    public const string ParentalControl = "ParentalControl";
    public const string Language = "Language";
    public const string Shop = "Shop";
    public const string ChooseGameCards = "ChooseGameCards";
    public const string CardRewardOverlay = "CardRewardOverlay";
}
