/*
 * Maps each material to a sprite name read from a JSON table, and loads the sprite by that name
 * when asked.
 */
namespace Vantaro.Core.Economy;

/// <summary>The picture of each material.</summary>
public sealed class MaterialsSprites
{
    private readonly Dictionary<MissionMaterialId, string> _materialInfos =
        ContentFiles.ReadJson(EconomyJson.FileOf(AssetName), EconomyJson.Tables.MaterialPictures);

    public static string AssetName => "MaterialsSprites";

    /// <summary>
    /// The table is read on first use and kept afterwards.
    /// </summary>
    public static MaterialsSprites Instance => field ??= new MaterialsSprites();

    public Sprite? GetMaterialSprite(MissionMaterialId materialId) =>
        _materialInfos.TryGetValue(materialId, out var name) ? Sprite.Load(name) : null;
}
