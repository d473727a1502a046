using Vantaro.Engine.Storage;

namespace Vantaro.Core.App.Saves;

/// <summary>The files that their owners read and write directly. Unlike the store's, three have no "_" in their names.</summary>
public static class SaveFiles
{
    public static SafeFile UserInfo => Named("UserInfo_");

    public static SafeFile UserXP => Named("UserXP");

    public static SafeFile MaterialsInventory => Named("MaterialsInventory");

    public static SafeFile MissionsData => Named("MissionsData");

    /// <summary>Moves the six files that a start without a finished tutorial deletes out of harm's way.</summary>
    internal static void SetProgressAside()
    {
        SafeFile[] progress =
        [
            OfKey(nameof(DataPath.StarshipEnergy)),
            UserXP,
            OfKey(nameof(DataPath.CharactersInfo)),
            MaterialsInventory,
            OfKey(nameof(DataPath.CardsInventory)),
            MissionsData,
        ];
        foreach (var file in progress)
        {
            file.SetAside();
        }
    }

    internal static SafeFile OfKey(string key) => SafeFile.At(DataManager.GetStoredDataPath(key));

    internal static string PathOf(string prefix) => Path.Combine(DataManager.FolderPath, $"{prefix}{Main.GameName}.binary");

    private static SafeFile Named(string prefix) => SafeFile.At(PathOf(prefix));
}
