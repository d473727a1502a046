using System.Text.Json;

namespace Vantaro.Engine.Animation;

/// <summary>A file of clips in content/animations.</summary>
public sealed class ClipFile
{
    private static readonly JsonDocumentOptions Dialect = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    // A file that is still being read is entered as none, which shows up a circle of includes.
    private static readonly Dictionary<string, ClipFile?> Loaded = [];

    private readonly Dictionary<string, Clip> _clips = [];
    private readonly List<Clip> _ownClips = [];
    private readonly HashSet<string> _optionalBones = [];

    private ClipFile(string name, JsonElement json)
    {
        (Name, Rigs) = (name, [name]);
        foreach (var field in json.EnumerateObject())
        {
            ReadField(field);
        }
    }

    public string Name { get; }

    /// <summary>The drawings that it is written for, which the content check and the gallery try it on.</summary>
    public IReadOnlyList<string> Rigs { get; private set; }

    /// <summary>Bones that it says some of its rigs lack; there, their keys are skipped.</summary>
    public IReadOnlyList<string> OwnOptionalBones { get; private set; } = [];

    /// <summary>By name, with those of the included file.</summary>
    public IReadOnlyDictionary<string, Clip> Clips => _clips;

    /// <summary>Only those written in this file, in its order.</summary>
    public IReadOnlyList<Clip> OwnClips => _ownClips;

    public static IEnumerable<string> AllNames() =>
        ContentFiles.List("animations", "*.json", SearchOption.AllDirectories).Select(file => file["animations/".Length..^".json".Length]);

    public static ClipFile Load(string name)
    {
        if (!Loaded.TryAdd(name, null))
        {
            return Loaded[name] ?? throw new FormatException($"include: \"{name}\" includes itself");
        }

        try
        {
            return Loaded[name] = ContentFiles.Read(FileOf(name), stream =>
            {
                using var document = JsonDocument.Parse(stream, Dialect);
                ContentFiles.Expect(document.RootElement.ValueKind == JsonValueKind.Object, "expected an object");
                return new ClipFile(name, document.RootElement);
            });
        }
        catch (ContentException)
        {
            Loaded.Remove(name);
            throw;
        }
    }

    internal static string FileOf(string name) => $"animations/{name}.json";

    internal bool IsOptional(string bone) => _optionalBones.Contains(bone);

    /// <summary>The error for a field of one of the file's clips that does not fit what it is played on.</summary>
    internal ContentException Misfit(Clip clip, string field, string complaint) =>
        new(FileOf(Name), new FormatException($"{clip.Name}, {field}: {complaint}"));

    private static string[] Names(JsonElement list) => [.. list.EnumerateArray().Select(name => name.ToString())];

    private void ReadField(JsonProperty field)
    {
        switch (field.Name, field.Value.ValueKind)
        {
            case ("rigs", JsonValueKind.Array):
                Rigs = Names(field.Value);
                break;
            case ("optional", JsonValueKind.Array):
                OwnOptionalBones = Names(field.Value);
                _optionalBones.UnionWith(OwnOptionalBones);
                break;
            case ("include", JsonValueKind.String):
                Include(Load(field.Value.ToString()));
                break;
            case ("clips", JsonValueKind.Object):
                foreach (var clip in field.Value.EnumerateObject())
                {
                    _ownClips.Add(_clips[clip.Name] = ClipReader.Read(clip.Name, clip.Value, _clips));
                }

                break;
            default:
                throw new FormatException($"{field.Name}: expected \"rigs\": [], \"optional\": [], \"include\": \"\" or \"clips\": {{}}");
        }
    }

    private void Include(ClipFile other)
    {
        _optionalBones.UnionWith(other._optionalBones);
        foreach (var (name, clip) in other._clips)
        {
            _clips.TryAdd(name, clip);
        }
    }
}
