/*
 * Opens the popup for getting resources through the shared Show, which makes or reuses a copy,
 * runs the setup given here and then stacks it.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Hangars;
using Vantaro.Core.Scenes.MissionControl.Missions;

namespace Vantaro.Core.App.Popups;

public sealed partial class PopupManager
{
    public GetResourcesOverlay ShowGetResources(
        GetResourcesOverlay.ResourceOverlayType overlayType, CharacterId selectedCharacterId, Mission? mission, Garage? garage) =>
        Show(GetResourcesOverlay.Create, popup => popup.SetupAndShow(overlayType, selectedCharacterId, mission, garage));
}
