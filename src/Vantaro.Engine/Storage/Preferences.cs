using Vantaro.Engine.Platform;

namespace Vantaro.Engine.Storage;

/// <summary>Named numbers that outlive the run. A key holds an integer or a float, and each change is saved at once.</summary>
public static class Preferences
{
    private const string FileName = "Preferences.binary";

    private static SafeFile File => SafeFile.At(Path.Combine(Host.Current.DataFolder, FileName));

    private static Values Stored => field ??= File.TryLoad<Values>(out var values) ? values : new Values();

    public static bool HasKey(string key) => Stored.Integers.ContainsKey(key) || Stored.Floats.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Stored.Integers.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Stored.Floats.GetValueOrDefault(key, fallback);

    public static void SetInt(string key, int value)
    {
        Stored.Floats.Remove(key);
        Stored.Integers[key] = value;
        File.Save(Stored);
    }

    public static void SetFloat(string key, float value)
    {
        Stored.Integers.Remove(key);
        Stored.Floats[key] = value;
        File.Save(Stored);
    }

    /// <summary>
    /// Makes the values as they stand the last good copy now, which waits for the disk. For a value whose older copy,
    /// read back after a damaged file, would cost far more than a frame.
    /// </summary>
    public static void Checkpoint() => File.Checkpoint();

    public static void DeleteKey(string key)
    {
        if (Stored.Integers.Remove(key) || Stored.Floats.Remove(key))
        {
            File.Save(Stored);
        }
    }

    [SavedAs("Preferences")]
    private sealed class Values
    {
        public Dictionary<string, int> Integers { get; set; } = [];

        public Dictionary<string, float> Floats { get; set; } = [];
    }
}
