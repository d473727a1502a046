using Vantaro.Engine.Platform;
using Vantaro.Engine.Storage;

namespace Quorvel.AdsManager;

/// <summary>An image of a feed, downloaded once and from then on read from its file in the data folder.</summary>
/// <param name="maxSide">A larger image is shrunk to this many pixels.</param>
internal sealed class CachedImage(string name, Uri source, int maxSide)
{
    private const int MaxBytes = 4 << 20;

    /// <summary>None until a load has succeeded.</summary>
    public BitmapPicture? Picture { get; private set; }

    private static string Folder => Host.Current.DataFolder;

    private string FilePath => Path.Combine(Folder, name);

    public IEnumerator<Wait> Load()
    {
        yield return Wait.For(LoadFromCache());
        if (Picture is null)
        {
            yield return Wait.For(Download());
        }
    }

    /// <summary>A file that does not decode counts as missing.</summary>
    public IEnumerator<Wait> LoadFromCache()
    {
        if (ReadFile() is { } bytes)
        {
            yield return Wait.For(Decode(bytes));
        }
    }

    public IEnumerator<Wait> Download()
    {
        var download = Host.Current.Web.GetAsync(source, MaxBytes);
        yield return Wait.Until(() => download.IsCompleted);
        if (!download.IsCompletedSuccessfully)
        {
            yield break;
        }

        yield return Wait.For(Decode(download.Result));
        if (Picture is not null)
        {
            Save(download.Result);
        }
    }

    private IEnumerator<Wait> Decode(byte[] bytes)
    {
        var decoding = Host.Current.Images.DecodeAsync(bytes, maxSide);
        yield return Wait.Until(() => decoding.IsCompleted);
        Picture = decoding.IsCompletedSuccessfully ? decoding.Result : null;
    }

    private byte[]? ReadFile()
    {
        try
        {
            PlainFile.MakeWay(FilePath);
            if (!File.Exists(FilePath))
            {
                return null;
            }

            // The size of the file as opened, which a link leads to: FileInfo would give the link's own.
            using var file = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > MaxBytes)
            {
                return null;
            }

            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Save(byte[] bytes)
    {
        var shownFolder = Folder.Replace('/', '\\');
        try
        {
            if (!Directory.Exists(Folder))
            {
                AdsManager.Print("Creating directory");
                Directory.CreateDirectory(Folder);
            }

            // No id starts with a dot, and saves never overlap.
            Replacing.Write(FilePath, bytes, replaced => Path.Combine(Path.GetDirectoryName(replaced) ?? Folder, ".download"));
            AdsManager.Print("Saved Data to: " + shownFolder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            AdsManager.PrintWarning("Failed To Save Data to: " + shownFolder);
            AdsManager.PrintWarning("Error: " + failure.Message);
        }
    }
}
