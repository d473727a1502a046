/*
 * Writes a text in place as a string record with its own id, not queued behind a reference as the
 * base class would, and refuses a null when reading.
 */
namespace Vantaro.Engine.Storage.Nrbf;

/// <summary>A text held by a record.</summary>
internal sealed class StringShape() : Shape(WireType.String)
{
    public override void WriteMember(NrbfWriter writer, object value) => writer.WriteString((string)value);

    public override void WriteObject(NrbfWriter writer, object value, int id) =>
        throw new NotSupportedException("A text can only be saved inside a record.");

    public override object Read(object? stored) => stored as string ?? throw Type.Mismatch(stored);
}
