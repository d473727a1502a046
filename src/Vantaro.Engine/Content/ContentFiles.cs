using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Xml;
using Vantaro.Engine.Platform;

namespace Vantaro.Engine.Content;

/// <summary>Reads the files under content/. Whatever goes wrong, the error names the file.</summary>
public static class ContentFiles
{
    public static string PathOf(string file) => Path.Combine(Host.Current.ContentFolder, file);

    public static bool Exists(string file) => File.Exists(PathOf(file));

    /// <summary>The matching files of a content folder, in the same order on every machine.</summary>
    public static IEnumerable<string> List(string folder, string pattern, SearchOption search = SearchOption.TopDirectoryOnly) =>
        (Directory.Exists(PathOf(folder)) ? Directory.GetFiles(PathOf(folder), pattern, search) : [])
            .Select(path => Path.GetRelativePath(Host.Current.ContentFolder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    public static T Read<T>(string file, Func<Stream, T> parse)
    {
        try
        {
            using var stream = File.OpenRead(PathOf(file));
            return parse(stream);
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or FormatException or JsonException or XmlException)
        {
            throw new ContentException(file, exception);
        }
    }

    /// <summary>Reads a table through its source-generated type, and has it check itself if it is <see cref="IChecked"/>.</summary>
    public static T ReadJson<T>(string file, JsonTypeInfo<T> type) => Read(file, stream =>
    {
        var table = JsonSerializer.Deserialize(stream, type) ?? throw new FormatException("the table is empty");
        (table as IChecked)?.Check();
        return table;
    });

    /// <summary>For <see cref="IChecked.Check"/>: refuses the table, with a complaint that names the field.</summary>
    public static void Expect(bool condition, string complaint)
    {
        if (!condition)
        {
            throw new FormatException(complaint);
        }
    }
}

/// <summary>A table with rules that its types cannot express.</summary>
public interface IChecked
{
    void Check();
}

public sealed class ContentException(string file, Exception cause) : Exception($"content/{file}: {cause.Message}", cause);
