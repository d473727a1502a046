/*
 * Saves, loads and deletes records by key, leaving the file work to the object that
 * SaveFiles.OfKey gives. The DataPath overloads turn the member into its name and call the string
 * ones, so both forms reach the same file. A failed load comes back as a default value that the
 * caller has to check.
 */
using Vantaro.Engine.Platform;
using Vantaro.Engine.Storage;

namespace Vantaro.Core.App.Saves;

/// <summary>
/// The save-file store: one record (see <see cref="SavedAsAttribute"/>) under each key. A file that cannot be read,
/// and has no last good copy, counts as missing.
/// </summary>
public static class DataManager
{
    public static string PersDataPath => Host.Current.DataFolder;

    /// <summary>The folder of the save files, inside the data folder.</summary>
    public const string FolderName = "Saves";

    public static string FolderPath => Path.Combine(PersDataPath, FolderName);

    public static string GetStoredDataPath(string dataPath) => SaveFiles.PathOf(dataPath + "_");

    public static bool IsThereStoredData(DataPath dataPath) => IsThereStoredData(dataPath.ToString());

    public static bool IsThereStoredData(string dataPath) => SaveFiles.OfKey(dataPath).Exists;

    public static void SaveData(DataPath dataPath, object? data) => SaveData(dataPath.ToString(), data);

    public static void SaveData(string path, object? data)
    {
        // Null is logged and dropped before the file is touched, so an earlier record stays as it
        // was.
        if (data is null)
        {
            Log.Error($"No {path} data to save");
            return;
        }

        SaveFiles.OfKey(path).Save(data);
    }

    public static void SaveDataList<T>(DataPath dataPath, List<T>? items) => SaveData(dataPath, items);

    public static void SaveDataList<T>(string path, List<T>? items) => SaveData(path, items);

    public static T? LoadData<T>(DataPath dataPath) => LoadData<T>(dataPath.ToString());

    /// <summary>
    /// For a value type the default looks like real data: a missing float reads as 0, just like a
    /// stored 0. Use TryLoad where the difference matters.
    /// </summary>
    public static T? LoadData<T>(string dataPath) => SaveFiles.OfKey(dataPath).TryLoad<T>(out var data) ? data : default;

    public static List<T>? LoadDataList<T>(DataPath dataPath) => LoadDataList<T>(dataPath.ToString());

    public static List<T>? LoadDataList<T>(string dataPath)
    {
        var items = LoadData<List<T>>(dataPath);
        // Only a missing list is null; a stored empty list is returned as it is, without the
        // warning.
        if (items is null)
        {
            Log.Warning($"No stored data of type {dataPath}yet");
        }

        return items;
    }

    public static void DeleteData(DataPath dataPath)
    {
        if (SaveFiles.OfKey(dataPath.ToString()).Delete())
        {
            Log.Info($"{dataPath} data erased");
        }
    }
}
