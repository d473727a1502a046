/*
 * Builds a Clip from one JSON object. Read settles "like" and "length" before anything else,
 * because the model's tracks are copied in first and key times are divided by the length.
 * ReadField then takes the remaining fields in written order, each replacing what the model or an
 * earlier field set for the same target. Keys of numbers, colours, pictures and events all pass
 * through SplitKeys, which checks their times.
 */
using System.Globalization;
using System.Text.Json;

namespace Vantaro.Engine.Animation;

/// <summary>Turns the JSON of one clip into a <see cref="Clip"/>. content/animations/README.md describes the format.</summary>
internal sealed class ClipReader
{
    private readonly Clip _clip;

    private ClipReader(Clip clip) => _clip = clip;

    /// <param name="earlier">The clips that this one may be "like".</param>
    public static Clip Read(string name, JsonElement json, IReadOnlyDictionary<string, Clip> earlier)
    {
        // Kept at the field being read, so that the catch below can name it.
        var field = "like";
        try
        {
            // A clip is entered among the earlier ones only after it has been read, so it can be
            // "like" an included clip of its own name.
            var model = json.TryGetProperty(field, out var like)
                ? earlier.GetValueOrDefault(like.ToString()) ?? throw new FormatException($"no clip \"{like}\" comes before it")
                : null;
            field = "length";
            // With neither a length nor a model this gives 0, which the next check refuses.
            var length = json.TryGetProperty(field, out var seconds) ? seconds.GetSingle() : model?.Length ?? 0;
            ContentFiles.Expect(length > 0, "must be above 0");

            var reader = new ClipReader(new Clip(name, length));
            // Copied before the fields are read, so that they can replace it. Progress is copied
            // as it is: a key at 0.5 falls at 1 s in a 2 s clip and at 2 s in a 4 s one.
            reader.CopyFrom(model);
            foreach (var property in json.EnumerateObject().Where(property => property.Name is not ("like" or "length")))
            {
                field = property.Name;
                reader.ReadField(field, property.Value);
            }

            return reader._clip;
        }
        catch (Exception exception) when (exception is FormatException or InvalidOperationException)
        {
            // JsonElement throws InvalidOperationException for a value of the wrong kind, so that
            // too becomes a format error with the clip and field in front.
            throw new FormatException($"{name}, {field}: {exception.Message}", exception);
        }
    }

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static Color ColorOf(string word) =>
        Color.TryParse(word, out var color) ? color : throw new FormatException($"\"{word}\" is not a colour");

    /// <summary>
    /// Enum.TryParse also accepts numbers such as "3", so the word must start with a small letter.
    /// Case is then ignored, which lets "scaleX" find ScaleX.
    /// </summary>
    private static T Named<T>(string word)
        where T : struct, Enum =>
        word is [>= 'a' and <= 'z', ..] && Enum.TryParse<T>(word, ignoreCase: true, out var value)
            ? value
            : throw new FormatException($"\"{word}\" is no known {typeof(T).Name.ToLowerInvariant()}");

    private static WaveCurve ReadWave(JsonElement json)
    {
        foreach (var field in json.EnumerateObject())
        {
            // Otherwise a misspelt field would silently leave its default in force.
            ContentFiles.Expect(field.Name is "wave" or "hop" or "around" or "cycles" or "lag", $"a wave has no \"{field.Name}\"");
        }

        var hops = json.TryGetProperty("hop", out _);
        // Having both and having neither make the two sides equal, and both are refused.
        ContentFiles.Expect(hops != json.TryGetProperty("wave", out _), "needs either \"wave\" or \"hop\"");
        // With the defaults, a "wave" of 10 swings once from 0 to 10, to -10 and back, while a
        // "hop" of 10 makes one arch from 0 to 10 and back.
        return new WaveCurve(Field(hops ? "hop" : "wave", 0), Field("around", 0), Field("cycles", 1), Field("lag", 0), hops);

        float Field(string name, float otherwise) => json.TryGetProperty(name, out var value) ? value.GetSingle() : otherwise;
    }

    private void CopyFrom(Clip? model)
    {
        // The lists are the clip's own, so later replacements leave the model untouched; only the
        // curves are shared.
        _clip.Timelines.AddRange(model?.Timelines ?? []);
        _clip.Swaps.AddRange(model?.Swaps ?? []);
        _clip.Events.AddRange(model?.Events ?? []);
    }

    private void ReadField(string field, JsonElement json)
    {
        // "show" and "color" must come before the general case, which would look them up as a
        // Channel and fail.
        switch (field.Split('.'))
        {
            case ["events"]:
                _clip.Events.Clear();
                // An empty string drops the model's events; SplitKeys would refuse it as a
                // malformed key.
                _clip.Events.AddRange(json.ToString() == "" ? [] : ReadCues(json));
                break;
            case [var bone, "show"]:
                _clip.Swaps.RemoveAll(line => line.Bone == bone);
                _clip.Swaps.Add(new Clip.SwapLine(bone, ReadCues(json)));
                break;
            case [var bone, "color"]:
                // The same text is read once for each part, so the three curves share times and
                // eases. Alpha is left alone.
                Set(bone, Channel.Red, ReadKeys(json, word => ColorOf(word).R));
                Set(bone, Channel.Green, ReadKeys(json, word => ColorOf(word).G));
                Set(bone, Channel.Blue, ReadKeys(json, word => ColorOf(word).B));
                break;
            case [var bone, var channel]:
                Set(bone, Named<Channel>(channel), ReadCurve(json));
                break;
            default:
                throw new FormatException("expected \"length\", \"like\", \"events\" or \"bone.channel\"");
        }
    }

    private void Set(string bone, Channel channel, Curve curve)
    {
        // Keeps one timeline for each bone and channel: "arm.red" after "arm.color" replaces the
        // red alone.
        _clip.Timelines.RemoveAll(line => line.Bone == bone && line.Channel == channel);
        _clip.Timelines.Add(new Clip.Timeline(bone, channel, curve));
    }

    /// <summary>
    /// Terms of an array are read by the same rules, so keys and a wave can be added together. Bare
    /// numbers and strings both go to ReadKeys, which works on their text.
    /// </summary>
    private Curve ReadCurve(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => ReadWave(json),
        JsonValueKind.Array => new SumCurve([.. json.EnumerateArray().Select(ReadCurve)]),
        _ => ReadKeys(json, Number),
    };

    private KeyCurve ReadKeys(JsonElement json, Func<string, float> valueOf) =>
        new([.. SplitKeys(json).Select(key => new KeyCurve.Key(key.Progress, valueOf(key.Value), key.Ease))]);

    /// <summary>
    /// An ease is still checked here, but then dropped, as a cue has none.
    /// </summary>
    private Clip.Cue[] ReadCues(JsonElement json) => [.. SplitKeys(json).Select(key => new Clip.Cue(key.Progress, key.Value))];

    // Either "time value [ease], ..." or one value that holds throughout.
    private List<(float Progress, string Value, KeyCurve.Ease Ease)> SplitKeys(JsonElement json)
    {
        List<(float Progress, string Value, KeyCurve.Ease Ease)> keys = [];
        var texts = json.ToString().Split(',', StringSplitOptions.TrimEntries);
        foreach (var text in texts)
        {
            // In a clip of 2 s, "0 5, 1 10 out" gives 5 at progress 0 and 10 at 0.5, the latter
            // reached by Out.
            var (time, value, ease) = text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
            {
                [var only] when texts.Length == 1 => (0, only, KeyCurve.Ease.Smooth),
                [var at, var word] => (Number(at), word, KeyCurve.Ease.Smooth),
                [var at, var word, var how] => (Number(at), word, Named<KeyCurve.Ease>(how)),
                _ => throw new FormatException($"\"{text}\" is not \"time value [ease]\""),
            };
            var progress = time / _clip.Length;
            ContentFiles.Expect(progress is >= 0 and <= 1, $"\"{text}\" lies outside the clip");
            // Equal times are allowed and make a jump: with "0 0, 1 5, 1 9" the value nears 5 and
            // is 9 from second 1 on.
            ContentFiles.Expect(keys.Count == 0 || progress >= keys[^1].Progress, $"\"{text}\" is earlier than the key before it");
            keys.Add((progress, value, ease));
        }

        return keys;
    }
}
