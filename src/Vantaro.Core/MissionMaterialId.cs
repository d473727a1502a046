using Vantaro.Engine.Storage;

namespace Vantaro.Core;

/// <summary>What a won minigame gives and the locks of a mission take.</summary>
[SavedAs("MissionMaterialId")]
public enum MissionMaterialId
{
    ROVO_MATERIAL = 1,
    MELKA_MATERIAL = 2,
    PIRRO_MATERIAL = 3,
    TAVIN_MATERIAL = 4,
    BORRIK_MATERIAL = 5,
    KESTLE_MATERIAL = 6,
    ZORRIN_MATERIAL = 7,
    TUSKA_MATERIAL = 8,
    GLOMM_MATERIAL = 9,
    RARE_MATERIAL_1 = 10,
    RARE_MATERIAL_2 = 11,
    RARE_MATERIAL_3 = 12,
    RARE_MATERIAL_4 = 13,
    COMMON_MATERIAL_1 = 14,
    COMMON_MATERIAL_2 = 15,
    COMMON_MATERIAL_3 = 16,
    NONE = 17,
}
