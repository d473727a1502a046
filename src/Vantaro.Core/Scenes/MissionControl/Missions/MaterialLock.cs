/*
 * Holds one lock's material, its paid and open flags, and its touch and pulse behaviour.
 * Initialize sets it up, and a click is passed to the LockedMission above it in the node tree,
 * which pays and later sets the flags here.
 */
using Vantaro.Core.Economy;

namespace Vantaro.Core.Scenes.MissionControl.Missions;

/// <summary>One of a card's locks, opened by one material.</summary>
public sealed class MaterialLock(AppDefaultButton button, SpriteRenderer icon, Node exclamationMark) : Component
{
    private const float PulseScale = 1.2f;
    private const float PulseTime = 1;

    private MissionMaterialId _materialId = MissionMaterialId.NONE;
    private Routine? _callToActionRoutine;

    public bool IsUnlocked { get; set; }

    /// <summary>Paid; it opens when the material arrives.</summary>
    public bool HasToUnlock { get; set; }

    public bool IsPaid => IsUnlocked || HasToUnlock;

    /// <summary>
    /// The routine's handle doubles as the flag, so StopCallToAction must clear it.
    /// </summary>
    public bool IsCallingToAction => _callToActionRoutine is not null;

    public MissionMaterialId GetMaterialId() => _materialId;

    public void Initialize(MissionMaterialId materialId, bool isUnlocked)
    {
        (_materialId, icon.Sprite, IsUnlocked) = (materialId, ManagerMaterials.GetMaterialSprite(materialId), isUnlocked);
        if (isUnlocked)
        {
            DisableTouches();
            Node.Active = false;
        }
    }

    public void OnClick()
    {
        // Ignores drags, and further clicks while a paid material is still on its way.
        if (!Surroundings.AreDragged && !HasToUnlock)
        {
            Node.GetInParents<LockedMission>()?.Unlock(this);
        }
    }

    public void EnableTouches() => SetTouchesEnabled(true);

    public void DisableTouches() => SetTouchesEnabled(false);

    public void SetTouchesEnabled(bool value)
    {
        button.Enable(value);
        Node.Require<HitArea>().Enabled = value;
    }

    public void StartCallToAction()
    {
        // Ends a running pulse first, so that two never scale the node together.
        StopCallToAction();
        _callToActionRoutine =
            CodeAnimation.Animate(Node, PulseTime, CurveType.SOFT_LOOP, xScale: PulseScale, yScale: PulseScale, loop: true);
        exclamationMark.Active = true;
    }

    public void StopCallToAction()
    {
        // A pulse can be cut off anywhere between 1 and 1.2, so the scale is put back by hand.
        CodeAnimation.Stop(_callToActionRoutine);
        (_callToActionRoutine, Node.Scale, exclamationMark.Active) = (null, 1, false);
    }
}
