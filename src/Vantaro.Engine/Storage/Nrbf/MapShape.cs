/*
 * Stores a dictionary as a class record that refers to a comparer record and an array of key and
 * value pairs. WriteObject hands these to the writer, which writes them after the dictionary's own
 * record, with each pair in place inside the array. Read ignores the stored version, comparer and
 * table size, and fills a new dictionary from the pairs alone.
 */
using System.Collections;

namespace Vantaro.Engine.Storage.Nrbf;

/// <summary>A generic dictionary: its comparer, the size of its table and an array of pairs, which an empty one may lack.</summary>
internal sealed class MapShape : Shape
{
    private const string Pairs = "KeyValuePairs";

    private readonly Type _mapType;
    private readonly ComparerShape _comparer;
    private readonly PairShape _pair;
    private readonly ArrayShape _array;

    public MapShape(Type mapType, Shape key, Shape value)
        : base(WireType.Generic("Dictionary", key.Type, value.Type))
    {
        _mapType = mapType;
        _comparer = new ComparerShape(key);
        _pair = new PairShape(key, value);
        _array = new ArrayShape(_pair);
    }

    public override void WriteObject(NrbfWriter writer, object value, int id)
    {
        var (map, integer) = ((IDictionary)value, Of(typeof(int)));
        // Enumerating through IDictionary yields the DictionaryEntry values that PairShape casts
        // to. Passing the map itself to WriteArray would enumerate KeyValuePair values, and that
        // cast would fail.
        var entries = new List<DictionaryEntry>(map.Count);
        foreach (DictionaryEntry entry in map)
        {
            entries.Add(entry);
        }

        // Readers take a table size of 0 to mean "no pairs"; any size that holds them all will do.
        writer.WriteClass(
            Type,
            id,
            new("Version", integer, map.Count),
            new("Comparer", _comparer, map),
            new("HashSize", integer, Math.Max(map.Count, 1)),
            new(Pairs, _array, entries));
    }

    public override object Read(object? stored)
    {
        var source = Type.Expect(stored);
        var map = (IDictionary)Activator.CreateInstance(_mapType)!;
        foreach (var pair in source.HasMember(Pairs) ? _array.Read(source.GetRawValue(Pairs)) : [])
        {
            var entry = (DictionaryEntry)_pair.Read(pair);
            // Add throws on a repeated key, so such a file is refused rather than one value
            // silently winning.
            map.Add(entry.Key, entry.Value);
        }

        return map;
    }

    private sealed class PairShape(Shape keys, Shape values) : Shape(WireType.Generic("KeyValuePair", keys.Type, values.Type))
    {
        /// <summary>
        /// A pair is a value type, so its record stands inside the array under a negative id
        /// instead of behind a reference.
        /// </summary>
        public override void WriteMember(NrbfWriter writer, object value) => WriteObject(writer, value, writer.NextInlineId());

        public override void WriteObject(NrbfWriter writer, object value, int id)
        {
            var entry = (DictionaryEntry)value;
            writer.WriteClass(Type, id, new("key", keys, entry.Key), new("value", values, entry.Value));
        }

        public override object Read(object? stored)
        {
            var source = Type.Expect(stored);
            return new DictionaryEntry(keys.Read(source.GetRawValue("key")), values.Read(source.GetRawValue("value")));
        }
    }

    private sealed class ComparerShape(Shape keys) : Shape(WireType.Generic("ObjectEqualityComparer", keys.Type))
    {
        /// <summary>
        /// The comparer has no members. The map passed as its value only has to be non-null, so
        /// that a reference is written and not a null record.
        /// </summary>
        public override void WriteObject(NrbfWriter writer, object value, int id) => writer.WriteClass(Type, id);

        public override object Read(object? stored) => throw new NotSupportedException("A file does not choose the comparer.");
    }
}
