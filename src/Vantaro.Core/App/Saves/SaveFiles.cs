using Vantaro.Engine.Storage;

namespace Vantaro.Core.App.Saves;

/// <summary>The files that their owners read and write directly. Unlike the store's, three have no "_" in their names.</summary>
public static class SaveFiles
{
    public static SafeFile UserInfo => Named("UserInfo_");

    public static SafeFile UserXP => Named("UserXP");

    public static SafeFile MaterialsInventory => Named("MaterialsInventory");

    public static SafeFile MissionsData => Named("MissionsData");

    internal static SafeFile OfKey(string key) => SafeFile.At(DataManager.GetStoredDataPath(key));

    internal static string PathOf(string prefix) => Path.Combine(DataManager.FolderPath, $"{prefix}{Main.GameName}.binary");

    private static SafeFile Named(string prefix) => SafeFile.At(PathOf(prefix));
}
