/*
 * Opens the mission popups through the shared Show and gives access to the materials popup without
 * opening it.
 */
using Vantaro.Core.Scenes.MissionControl.Materials;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Core.Scenes.MissionControl.SkipTimer;

namespace Vantaro.Core.App.Popups;

public sealed partial class PopupManager
{
    /// <summary>The popup for a missing material, while it exists.</summary>
    public ObtainMaterialsController? MaterialsOverlay => Cached<ObtainMaterialsController>();

    /// <summary>
    /// Show caches the copy under its type, which is how MaterialsOverlay finds it later; a
    /// reusable copy is set up again with the new arguments.
    /// </summary>
    public ObtainMaterialsController ShowObtainMaterials(MissionMaterialId neededMaterialId, LockedMission mission) =>
        Show(ObtainMaterialsPopup.Create, popup => popup.SetupAndShow(neededMaterialId, mission));

    public SkipTimerOverlayController ShowSkipTimer(CharacterId characterId, float time, DateTime startTime, string missionName) =>
        Show(SkipTimerPopup.Create, popup => popup.SetupAndShow(characterId, time, startTime, missionName));
}
