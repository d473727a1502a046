using System.Collections.Concurrent;
using System.Reflection;

namespace Vantaro.Engine.Storage.Nrbf;

/// <summary>How the values of one C# type are written to a file and read from it.</summary>
internal abstract class Shape(WireType type)
{
    private static readonly ConcurrentDictionary<Type, Shape> Known = [];

    public WireType Type => type;

    public static Shape Of(Type type) => Known.GetOrAdd(type, Describe);

    /// <summary>Writes the value where a member or an array holds it.</summary>
    public virtual void WriteMember(NrbfWriter writer, object value) => writer.WriteReference(this, value);

    /// <summary>Writes the value as a record of its own.</summary>
    public abstract void WriteObject(NrbfWriter writer, object value, int id);

    /// <param name="stored">A decoded record, or the number or text that the decoder found in its place.</param>
    public abstract object Read(object? stored);

    private static Shape Describe(Type type)
    {
        if (type.GetCustomAttribute<SavedAsAttribute>() is { } saved)
        {
            var named = new WireType(WireKind.Class, saved.ClassName);
            return type.IsEnum ? new EnumShape(named, type) : new RecordShape(named, type);
        }

        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        var arguments = type.GenericTypeArguments.Select(Of).ToArray();
        return type switch
        {
            _ when type == typeof(bool) => new PrimitiveShape<bool>(WireType.Boolean, (output, value) => output.Write(value)),
            _ when type == typeof(int) => new PrimitiveShape<int>(WireType.Int32, (output, value) => output.Write(value)),
            _ when type == typeof(float) => new PrimitiveShape<float>(WireType.Single, (output, value) => output.Write(value)),
            _ when type == typeof(DateTime) => new PrimitiveShape<DateTime>(WireType.DateTime, WriteLocalTime),
            _ when type == typeof(string) => new StringShape(),
            _ when generic == typeof(List<>) && arguments[0].Type.Kind == WireKind.Class => new ListShape(type, arguments[0]),
            _ when generic == typeof(Dictionary<,>) => new MapShape(type, arguments[0], arguments[1]),
            _ => throw new NotSupportedException($"{type} cannot be saved: see {nameof(SavedAsAttribute)}."),
        };
    }

    /// <summary>The ticks, with the kind in the top two bits. Saves hold local times only.</summary>
    private static void WriteLocalTime(BinaryWriter output, DateTime time) =>
        output.Write(time.Ticks | ((long)DateTimeKind.Local << 62));
}
