/*
 * Saves a marked class by its public writable properties, each under its own name and through the
 * shape of its type, and fills a new instance from them on reading.
 */
using System.Reflection;

namespace Vantaro.Engine.Storage.Nrbf;

/// <summary>A class marked with <see cref="SavedAsAttribute"/>. A member stored as null keeps a new record's value.</summary>
internal sealed class RecordShape(WireType type, Type recordType) : Shape(type)
{
    private readonly (PropertyInfo Property, Shape Shape)[] _members =
    [
        .. recordType.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.CanWrite)
            .OrderBy(property => property.MetadataToken)
            .Select(property => (property, Of(property.PropertyType))),
    ];

    public override void WriteObject(NrbfWriter writer, object value, int id) =>
        writer.WriteClass(Type, id, [.. _members.Select(m => new Member(m.Property.Name, m.Shape, m.Property.GetValue(value)))]);

    public override object Read(object? stored)
    {
        var source = Type.Expect(stored);
        var record = Activator.CreateInstance(recordType)!;
        foreach (var (property, shape) in _members)
        {
            // A member stored as null is skipped, but one missing from the record makes
            // GetRawValue throw, so the file is refused.
            if (source.GetRawValue(property.Name) is { } value)
            {
                property.SetValue(record, shape.Read(value));
            }
        }

        return record;
    }
}
