/*
 * Names types as the files do, and checks that a decoded record has the expected type. The shapes
 * build these names, NrbfWriter writes them out, and Expect compares them with what the decoder
 * found. Kind decides which details follow a type in the file and which library its name is
 * qualified with.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Vantaro.Engine.Storage.Nrbf;

/// <summary>The format's "BinaryTypeEnumeration", as far as saves use it.</summary>
internal enum WireKind : byte
{
    /// <summary>
    /// These numbers are written to the file as they stand, so they must not change.
    /// </summary>
    Primitive = 0,
    String = 1,
    SystemClass = 3,
    Class = 4,
}

/// <summary>A type as a file names it.</summary>
internal sealed record WireType(WireKind Kind, string Name, byte PrimitiveCode = 0)
{
    public const string OwnLibrary = "Vantaro, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public static readonly WireType Boolean = new(WireKind.Primitive, "System.Boolean", 1);
    public static readonly WireType Int32 = new(WireKind.Primitive, "System.Int32", 8);
    public static readonly WireType Single = new(WireKind.Primitive, "System.Single", 11);
    public static readonly WireType DateTime = new(WireKind.Primitive, "System.DateTime", 13);
    public static readonly WireType String = new(WireKind.String, "System.String");

    private string Library => Kind == WireKind.Class ? OwnLibrary : SystemLibrary;

    /// <summary>A generic class of System.Collections.Generic.</summary>
    public static WireType Generic(string name, params WireType[] arguments)
    {
        // A list of a class X becomes "System.Collections.Generic.List`1[[X, ...]]", with the
        // library of X in place of the dots.
        var qualified = string.Join(',', arguments.Select(argument => $"[{argument.Name}, {argument.Library}]"));
        return new WireType(WireKind.SystemClass, $"System.Collections.Generic.{name}`{arguments.Length}[{qualified}]");
    }

    /// <summary>
    /// The kind stays that of the element, so an array of an own class still names the own library.
    /// </summary>
    public WireType ToArray() => this with { Name = Name + "[]" };

    /// <summary>The value as a record of this class. Library versions are not compared.</summary>
    public ClassRecord Expect(object? value) =>
        value is ClassRecord record && Same(record.TypeName, TypeName.Parse(Name)) ? record : throw Mismatch(value);

    public InvalidDataException Mismatch(object? value) =>
        new($"Expected {Name}, found {(value as SerializationRecord)?.TypeName.FullName ?? value ?? "nothing"}.");

    private static bool Same(TypeName found, TypeName wanted)
    {
        // The full name of a constructed generic type includes the libraries of its arguments, so
        // such types are compared piece by piece, down to plain names without a library.
        if (!found.IsConstructedGenericType || !wanted.IsConstructedGenericType)
        {
            return found.FullName == wanted.FullName;
        }

        var (foundArguments, wantedArguments) = (found.GetGenericArguments(), wanted.GetGenericArguments());
        return Same(found.GetGenericTypeDefinition(), wanted.GetGenericTypeDefinition())
            && foundArguments.Length == wantedArguments.Length
            && foundArguments.Zip(wantedArguments, Same).All(same => same);
    }
}
