using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantaro.Engine.Content;

/// <summary>
/// The dialect of every table: camel-case fields, no unknown or missing ones, comments allowed, vectors as arrays and
/// colours as "#RRGGBB". Use it as <c>new MyJsonContext(TableOptions.Create()).MyTable</c>.
/// </summary>
public static class TableOptions
{
    public static JsonSerializerOptions Create() => new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new Reader<Vector2>(static (ref json) => ReadVector(ref json, 2).XY),
            new Reader<Vector3>(static (ref json) => ReadVector(ref json, 3)),
            new Reader<Color>(static (ref json) => Color.TryParse(json.GetString(), out var color) ? color : throw new JsonException()),
        },
    };

    private delegate T ReadValue<T>(ref Utf8JsonReader json);

    // An exception without a message gets the serializer's own, which gives the field's path.
    private static Vector3 ReadVector(ref Utf8JsonReader json, int count)
    {
        if (json.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException();
        }

        var vector = Vector3.Zero;
        for (var i = 0; i < count && json.Read(); i++)
        {
            vector[i] = json.GetSingle();
        }

        return json.Read() && json.TokenType == JsonTokenType.EndArray ? vector : throw new JsonException();
    }

    private sealed class Reader<T>(ReadValue<T> read) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => read(ref reader);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Tables are only read.");
    }
}
