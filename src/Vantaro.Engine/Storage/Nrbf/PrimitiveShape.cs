using System.Formats.Nrbf;

namespace Vantaro.Engine.Storage.Nrbf;

/// <summary>A number, a flag or a time: bare as a member, boxed when it is the whole file.</summary>
internal sealed class PrimitiveShape<T>(WireType type, Action<BinaryWriter, T> write) : Shape(type)
    where T : struct
{
    public override void WriteMember(NrbfWriter writer, object value) => write(writer.Output, (T)value);

    public override void WriteObject(NrbfWriter writer, object value, int id) =>
        writer.WriteClass(Type, id, new Member("m_value", this, value));

    public override object Read(object? stored) => stored switch
    {
        T value => value,
        PrimitiveTypeRecord<T> boxed => boxed.Value,
        _ => throw Type.Mismatch(stored),
    };
}
