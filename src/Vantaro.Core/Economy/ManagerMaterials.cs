/*
 * Keeps material counts in one static dictionary, filled by LoadData from the save or else from
 * the economy's start quantities. Only materials that have an entry can be changed, so loading
 * must come first. SpendMaterial checks the count and then adds the negative amount, which also
 * saves it.
 */
namespace Vantaro.Core.Economy;

/// <summary>How many of each material the player owns. Every change is saved at once.</summary>
public static class ManagerMaterials
{
    private static Dictionary<MissionMaterialId, int> _materialsInventory = [];

    public static void Initialize() => LoadData();

    public static Sprite? GetMaterialSprite(MissionMaterialId materialId) => MaterialsSprites.Instance.GetMaterialSprite(materialId);

    public static int GetMaterialQuantity(MissionMaterialId materialId)
    {
        // A missing entry is logged and still gives 0, because TryGetValue sets count to its
        // default.
        if (!_materialsInventory.TryGetValue(materialId, out var count))
        {
            Log.Error($"[MANAGER MATERIALS] Get Material Quantity Error. Cannot access to Diccionary with MaterialId {materialId}");
        }

        return count;
    }

    public static void AddMaterialQuantity(MissionMaterialId materialId, int value)
    {
        // A material without an entry is skipped with no save and no log, so a gain for it is
        // lost.
        if (_materialsInventory.TryGetValue(materialId, out var count))
        {
            // A start quantity may be overridden to the most a count holds; a gain then stops there instead of wrapping.
            _materialsInventory[materialId] = (int)Math.Clamp((long)count + value, int.MinValue, int.MaxValue);
            SaveData();
        }
    }

    public static bool SpendMaterial(MissionMaterialId materialId, int value)
    {
        if (value > GetMaterialQuantity(materialId))
        {
            return false;
        }

        AddMaterialQuantity(materialId, -value);
        return true;
    }

    /// <summary>
    /// Start quantities stay in memory only until the first change or an explicit save.
    /// </summary>
    public static void LoadData() =>
        _materialsInventory = SaveFiles.MaterialsInventory.TryLoad<Dictionary<MissionMaterialId, int>>(out var stored)
            ? stored
            : Enum.GetValues<MissionMaterialId>().ToDictionary(id => id, GameEconomyManager.Instance.GetMaterialQuantityAtStart);

    public static void SaveData() => SaveFiles.MaterialsInventory.Save(_materialsInventory);

    public static void DeleteData()
    {
        if (SaveFiles.MaterialsInventory.Delete())
        {
            Log.Info("Materials Inventory Data erased");
        }
    }
}
