using System.Collections;
using System.Formats.Nrbf;

namespace Vantaro.Engine.Storage.Nrbf;

/// <summary>The array inside a list or a dictionary.</summary>
internal sealed class ArrayShape(Shape element) : Shape(element.Type.ToArray())
{
    /// <summary>A few bytes can declare billions of empty places; no save comes near this many.</summary>
    private const int LongestArray = 100_000;

    public override void WriteObject(NrbfWriter writer, object value, int id) => writer.WriteArray(element, id, (ICollection)value);

    /// <summary>The places of the array, still undecoded, since some may be padding.</summary>
    public override SerializationRecord?[] Read(object? stored) =>
        stored is SZArrayRecord<SerializationRecord> { Length: <= LongestArray } array ? array.GetArray() : throw Type.Mismatch(stored);
}
