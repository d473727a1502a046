/*
 * Handles paying for the three locks of a mission card. Unlock spends a material from the
 * inventory and starts the opening animation, or else opens a popup that offers the material. When
 * that popup closes with a purchase, ObtainMaterialPlusSomeNeeded delivers a pack and calls Unlock
 * for the locks still unpaid. Until delivery the pack is held in _owedMaterials, which is also
 * emptied when the card is deactivated or the app quits, so that a purchase is not lost.
 */
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.Materials;
using Vantaro.Core.Tutorial;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>A card behind glass, with three locks to pay.</summary>
public sealed partial class LockedMission(IReadOnlyList<MaterialLock> materialLocks) : MissionState
{
    public const int LockCount = 3;

    /// <summary>A bought pack holds the material that was asked for, and so many more.</summary>
    private const int ExtraMaterials = 2;
    private const float GiveDelay = 0.7f;
    private const float PayDelay = 0.4f;

    /// <summary>
    /// The lock that last led to the popup. It is forgotten at the next successful payment.
    /// </summary>
    private MaterialLock? _lastMaterialLockedTouched;

    // A pack that is paid for and has not reached the bar yet.
    private List<MissionMaterialId>? _owedMaterials;

    public required Label MissionDuration { private get; init; }

    public IReadOnlyList<MaterialLock> MaterialLocksTutorial => materialLocks;

    /// <summary>
    /// Lists materials of unpaid locks that are wholly out of stock. A material appears once for
    /// each such lock, so two locks that want the same one add it twice.
    /// </summary>
    public static void AddNeededMaterialsOfAMission(Mission mission, List<MissionMaterialId> materialsToGive) =>
        materialsToGive.AddRange(mission.GetLockedMission().GetMaterialLocks()
            .Where(materialLock => !materialLock.IsPaid)
            .Select(materialLock => materialLock.GetMaterialId())
            .Where(material => ManagerMaterials.GetMaterialQuantity(material) == 0));

    public IReadOnlyList<MaterialLock> GetMaterialLocks() => materialLocks;

    /// <summary>What the player lacks for this card, and then for the others on the board.</summary>
    public List<MissionMaterialId> ListNeededMaterials()
    {
        List<MissionMaterialId> needed = [];
        foreach (var card in (MissionsController.Instance?.Cards ?? []).Where(card => card != ParentMission).Prepend(ParentMission))
        {
            AddNeededMaterialsOfAMission(card, needed);
        }

        return needed;
    }

    // The scenery asks every frame, hence the plain loops.
    public bool CanPayAllLocks()
    {
        for (var i = 0; i < materialLocks.Count; i++)
        {
            // Counts the unpaid locks up to this one that want the same material, so the last of a
            // kind sees the full demand. For locks A, A, B with one A in stock, the first needs 1
            // and passes, the second needs 2 and fails.
            var (material, needed) = (materialLocks[i].GetMaterialId(), 0);
            for (var j = 0; j <= i; j++)
            {
                needed += !materialLocks[j].IsPaid && materialLocks[j].GetMaterialId() == material ? 1 : 0;
            }

            if (needed > 0 && needed > ManagerMaterials.GetMaterialQuantity(material))
            {
                return false;
            }
        }

        return true;
    }

    public void SetTouchesEnabled(bool value)
    {
        foreach (var materialLock in materialLocks)
        {
            materialLock.SetTouchesEnabled(value);
        }
    }

    /// <summary>Pays a lock from the bar, or offers ways to get its material.</summary>
    public void Unlock(MaterialLock materialLock)
    {
        // Turned off before the attempt to pay. UnlockAnimation turns the buttons on again after a
        // payment, and the closing of the popup starts that return otherwise. A missing inventory
        // counts as a failed payment.
        SetHubButtonsEnabled(false);
        if (Inventory.Instance?.TryToSpendMaterial(materialLock.GetMaterialId(), materialLock.Node.XY) != true)
        {
            OfferMaterial(materialLock);
            return;
        }

        _lastMaterialLockedTouched?.DisableTouches();
        _lastMaterialLockedTouched = null;
        materialLock.DisableTouches();
        // Marks the lock as paid before its material lands, so that a second click is ignored and
        // the call-to-action check below sees it as settled.
        materialLock.HasToUnlock = true;
        StartRoutine(UnlockAnimation(materialLock));
        MissionsController.Instance?.SaveData();
        MissionsController.Instance?.CheckLockedMissionsCallToAction();
    }

    protected override void Begin()
    {
        ShowBox(isLocked: true);
        MissionDuration.Text = TimerWithBar.SecondsToString((int)ParentMission.GetTimeToComplete());
    }

    protected override void OnDeactivated() => GiveOwedMaterials();

    protected override void OnAppQuit()
    {
        // Closing the popup hands over a pack that was paid for in it.
        Main.Instance.PopupManager.MaterialsOverlay?.HideAnimated();
        GiveOwedMaterials();
    }

    private static void SetHubButtonsEnabled(bool value)
    {
        MissionsController.Instance?.SetButtonsEnabled(value);
        Surroundings.SetButtonsEnabled(value);
    }

    private void OfferMaterial(MaterialLock materialLock)
    {
        if (CoreTutorial.CoreTutorialEnabled)
        {
            ManagerSound.Narrate("material-missing-tutorial");
        }
        else
        {
            Surroundings.NarrateIfBoardShows(Narration.Clip("material-missing"));
        }

        _lastMaterialLockedTouched = materialLock;
        var popup = Main.Instance.PopupManager.ShowObtainMaterials(materialLock.GetMaterialId(), this);
        popup.OnClosePopup += _ => OnCloseObtainMaterialsPopUp(popup);
    }

    private void OnCloseObtainMaterialsPopUp(ObtainMaterialsController popup)
    {
        Surroundings.SetButtonsEnabled(true);
        if (popup.Action == ObtainMaterialsController.PopUpAction.CLOSE)
        {
            // Nothing was bought, so the board is usable again at once. After a purchase it stays
            // off until a lock has opened.
            MissionsController.Instance?.SetButtonsEnabled(true);
        }
        else
        {
            StartRoutine(ObtainMaterialPlusSomeNeeded());
        }
    }

    private IEnumerator<Wait> ObtainMaterialPlusSomeNeeded()
    {
        // The list is drawn up before the wait and kept in the field, where GiveOwedMaterials can
        // find it if the card goes away meanwhile.
        _owedMaterials = ListNeededMaterials();
        SetTouchesEnabled(false);
        yield return Wait.Seconds(GiveDelay);
        Surroundings.NarrateIfBoardShows(Narration.Clip("material-obtained"));
        // Whoever delivers the pack first clears the field, so it is given only once. An empty
        // field here means that it has already been handed over.
        if (_owedMaterials is { } owed)
        {
            _owedMaterials = null;
            Inventory.Instance?.ObtainMaterialPlusSomeNeeded(owed, ExtraMaterials);
        }

        yield return Wait.Seconds(PayDelay);
        foreach (var materialLock in materialLocks.Where(materialLock => !materialLock.IsPaid))
        {
            Unlock(materialLock);
        }
    }

    // The hub is going away before the bar could show the pack.
    private void GiveOwedMaterials()
    {
        if (_owedMaterials is { } owed)
        {
            _owedMaterials = null;
            // Goes straight into the stock, one unit for each entry, without the inventory bar's
            // display.
            foreach (var material in Inventory.FillPack(owed, ExtraMaterials))
            {
                ManagerMaterials.AddMaterialQuantity(material, 1);
            }
        }
    }
}
