/*
 * Joins the stock of materials to the entries that display it. Spending and obtaining both find
 * the entry, change the quantity in ManagerMaterials, then play an animation and refresh the
 * count. The bar starts hidden, and Show and Hide slide it between two local heights. Other code
 * reaches it through Instance, which can be null.
 */
using Vantaro.Core.Economy;

namespace Vantaro.Core.Scenes.MissionControl.Materials;

/// <summary>The hub's bar of materials, through which they are spent and obtained in view of the player.</summary>
public sealed class Inventory(IReadOnlyList<InventoryMaterial> materials) : Component
{
    /// <summary>
    /// A local height. MaterialsBar shifts the bar's parent by this amount to put the hidden bar
    /// below the screen.
    /// </summary>
    public const float HiddenY = 1;
    private const float SlideTime = 0.5f;

    /// <summary>
    /// Enum values come in ascending order, so RealMaterials, which cuts off the last one, relies
    /// on NONE having the highest value. This field must stay above RealMaterials, since static
    /// initialisers run from top to bottom.
    /// </summary>
    private static readonly MissionMaterialId[] AllIds = Enum.GetValues<MissionMaterialId>();

    /// <summary>
    /// The local height of the shown bar, read in OnCreated before the bar is moved to HiddenY.
    /// </summary>
    private float _originalY;
    private Routine? _animationRoutine;

    public static Inventory? Instance { get => field.OrNone(); private set; }

    /// <summary>Every material but <see cref="MissionMaterialId.NONE"/>.</summary>
    public static IReadOnlyList<MissionMaterialId> RealMaterials { get; } = AllIds[..^1];

    /// <summary>The first of the wanted materials, with random ones after them if they are too few.</summary>
    public static List<MissionMaterialId> FillPack(List<MissionMaterialId> wanted, int randomMaterialsNum)
    {
        // One more than the number of random materials: with 2, the pack holds three. If only one
        // material is wanted, the other two are drawn at random and may repeat.
        var size = randomMaterialsNum + 1;
        List<MissionMaterialId> pack = [.. wanted.Take(size)];
        while (pack.Count < size)
        {
            pack.Add(Rand.Pick(RealMaterials));
        }

        return pack;
    }

    public InventoryMaterial? EntryOf(MissionMaterialId materialId) =>
        materials.FirstOrDefault(entry => entry.GetMaterialId() == materialId);

    /// <summary>Spends one, which flies to a place in the world.</summary>
    public bool TryToSpendMaterial(MissionMaterialId materialId, Vector2 position)
    {
        if (EntryOf(materialId) is not { } entry)
        {
            return false;
        }

        // The stock is charged before anything is shown. A refusal leaves it to the sound and the
        // shake to tell the player, and the caller gets false.
        if (!ManagerMaterials.SpendMaterial(materialId, 1))
        {
            ManagerSound.PlaySound("effects/ui/cannot-pay");
            entry.CannotPayAnimation();
            return false;
        }

        entry.PayAnimation(position);
        entry.UpdateValue();
        return true;
    }

    public void ObtainMaterial(MissionMaterialId materialId, int amount)
    {
        // A material without an entry is skipped before the stock is touched. The bar is built
        // from RealMaterials, so a draw of NONE adds nothing.
        if (EntryOf(materialId) is { } entry)
        {
            ManagerMaterials.AddMaterialQuantity(materialId, amount);
            entry.ObtainAnimation();
            entry.UpdateValue();
        }
    }

    public void ObtainAllMaterials() => ObtainOneOfEach(materials.Select(entry => entry.GetMaterialId()));

    /// <summary>A random draw may come up empty.</summary>
    public void ObtainMaterialPlusSomeRandom(MissionMaterialId materialId, int randomMaterials) =>
        ObtainOneOfEach(Enumerable.Range(0, randomMaterials).Select(_ => Rand.Pick(AllIds)).Prepend(materialId));

    public void ObtainMaterialPlusSomeNeeded(List<MissionMaterialId> materialsToGive, int randomMaterialsNum) =>
        ObtainOneOfEach(FillPack(materialsToGive, randomMaterialsNum));

    public void Show() => Slide(_originalY, CurveType.OUT_QUAD);

    public void Hide() => Slide(HiddenY, CurveType.IN_QUAD);

    protected override void OnCreated()
    {
        // An instance that the getter still returns keeps its place, and a later bar does not
        // replace it.
        Instance ??= this;
        (_originalY, Node.LocalY) = (Node.LocalY, HiddenY);
    }

    private void ObtainOneOfEach(IEnumerable<MissionMaterialId> materialIds)
    {
        foreach (var materialId in materialIds)
        {
            ObtainMaterial(materialId, 1);
        }
    }

    private void Slide(float y, CurveType curve)
    {
        // Ends a slide that is still running, so that Show during a Hide does not leave two
        // animations setting the same height.
        CodeAnimation.Stop(_animationRoutine);
        _animationRoutine = CodeAnimation.Animate(Node, SlideTime, curve, y: y);
    }
}
