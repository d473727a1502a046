namespace Vantaro.Engine.Storage.Nrbf;

/// <summary>An enum: a class whose one member is the number. Numbers that name no member are refused.</summary>
internal sealed class EnumShape(WireType type, Type enumType) : Shape(type)
{
    private const string Number = "value__";

    public override void WriteMember(NrbfWriter writer, object value) => WriteObject(writer, value, writer.NextInlineId());

    public override void WriteObject(NrbfWriter writer, object value, int id) =>
        writer.WriteClass(Type, id, new Member(Number, Of(typeof(int)), (int)value));

    public override object Read(object? stored)
    {
        var number = stored as int? ?? Type.Expect(stored).GetInt32(Number);
        return Enum.IsDefined(enumType, number) ? Enum.ToObject(enumType, number) : throw Type.Mismatch(number);
    }
}
