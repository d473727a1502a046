/*
 * Stores a generic list as a class record of three members, with the list itself queued as the
 * array behind the first, and rebuilds it by decoding that array's leading places.
 */
using System.Collections;

namespace Vantaro.Engine.Storage.Nrbf;

/// <summary>A generic list: an array, of which only the first places count.</summary>
internal sealed class ListShape(Type listType, Shape element) : Shape(WireType.Generic("List", element.Type))
{
    private const string Items = "_items";
    private const string Size = "_size";

    private readonly ArrayShape _array = new(element);

    public override void WriteObject(NrbfWriter writer, object value, int id)
    {
        var (count, integer) = (((IList)value).Count, Of(typeof(int)));
        writer.WriteClass(Type, id, new(Items, _array, value), new(Size, integer, count), new("_version", integer, count));
    }

    public override object Read(object? stored)
    {
        var source = Type.Expect(stored);
        var list = (IList)Activator.CreateInstance(listType)!;
        // A size below zero or beyond the array makes AsSpan throw an argument exception, which
        // NrbfSerializer reports as damaged data.
        foreach (var item in _array.Read(source.GetRawValue(Items)).AsSpan(0, source.GetInt32(Size)))
        {
            list.Add(element.Read(item));
        }

        return list;
    }
}
