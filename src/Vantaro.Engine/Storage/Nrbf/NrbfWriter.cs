/*
 * Turns an object graph into a stream of binary records, led by a header and closed by an end
 * marker. Shapes and the writer call each other: a shape's WriteObject passes its members to
 * WriteClass or WriteArray, which call back each member's shape. Values that stand in place are
 * written at once, while others leave a reference and wait in a queue that WriteGraph empties.
 * Ids, described classes and the library flag are shared by the whole graph, so a writer serves
 * one graph only.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Vantaro.Engine.Storage.Nrbf;

/// <summary>One member of a class record that is being written.</summary>
internal readonly record struct Member(string Name, Shape Shape, object? Value);

/// <summary>Writes the records of one object graph: value types in place, objects one after another.</summary>
internal sealed class NrbfWriter(BinaryWriter output)
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    private readonly Queue<(Shape Shape, object Value, int Id)> _referenced = [];
    /// <summary>
    /// The id of the first record of each class, which later records of that class name instead of
    /// repeating its description. WireType is a record, so equal types match by value.
    /// </summary>
    private readonly Dictionary<WireType, int> _describedBy = [];
    /// <summary>
    /// Ids 1 and 2 are taken by the root and the library, so the first id given out is 3.
    /// </summary>
    private int _lastId = LibraryId;
    private bool _libraryWritten;

    public BinaryWriter Output => output;

    public static byte[] Write(Shape shape, object root)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new NrbfWriter(output).WriteGraph(shape, root);
        return stream.ToArray();
    }

    /// <summary>An id for an object that is written in place. Nothing refers to it, which its sign says.</summary>
    public int NextInlineId() => -++_lastId;

    public void WriteString(string text)
    {
        Begin(SerializationRecordType.BinaryObjectString, ++_lastId);
        output.Write(text);
    }

    /// <summary>Points at an object that is written after the current one.</summary>
    public void WriteReference(Shape shape, object value)
    {
        // The id written here is the one the object's own record will carry. Objects are not
        // tracked by identity: one reached twice is written twice, and a cycle would never end.
        Begin(SerializationRecordType.MemberReference, ++_lastId);
        _referenced.Enqueue((shape, value, _lastId));
    }

    public void WriteClass(WireType type, int id, params ReadOnlySpan<Member> members)
    {
        // In a root dictionary of texts to numbers, the comparer takes id 3, the array 4, the
        // first pair -5 and its key 6. The second pair is then written as id -7 followed by -5,
        // where its description stands.
        if (_describedBy.TryGetValue(type, out var firstId))
        {
            Begin(SerializationRecordType.ClassWithId, id);
            output.Write(firstId);
        }
        else
        {
            _describedBy[type] = id;
            Describe(type, id, members);
        }

        foreach (var member in members)
        {
            WriteValue(member.Shape, member.Value);
        }
    }

    public void WriteArray(Shape element, int id, ICollection items)
    {
        const byte singleDimension = 0;
        const int rank = 1;
        // The library needs a record of its own, which must come before the array record begins,
        // since it cannot stand in the middle of one.
        DeclareLibraryOf(element.Type);
        Begin(SerializationRecordType.BinaryArray, id);
        output.Write(singleDimension);
        output.Write(rank);
        output.Write(items.Count);
        output.Write((byte)element.Type.Kind);
        WriteTypeDetails(element.Type);
        foreach (var item in items)
        {
            WriteValue(element, item);
        }
    }

    private void WriteGraph(Shape shape, object root)
    {
        const int headerId = -1;
        const int majorVersion = 1;
        const int minorVersion = 0;
        // Five bytes here and twelve below make the 17 of the header. NrbfSerializer later
        // overwrites the header id, at offset 5, with its checksum.
        Begin(SerializationRecordType.SerializedStreamHeader, RootId);
        output.Write(headerId);
        output.Write(majorVersion);
        output.Write(minorVersion);

        shape.WriteObject(this, root, RootId);
        // Writing a queued object may queue more, so this runs until no reference is left without
        // its object.
        while (_referenced.TryDequeue(out var next))
        {
            next.Shape.WriteObject(this, next.Value, next.Id);
        }

        output.Write((byte)SerializationRecordType.MessageEnd);
    }

    private void WriteValue(Shape shape, object? value)
    {
        if (value is null)
        {
            output.Write((byte)SerializationRecordType.ObjectNull);
        }
        else
        {
            shape.WriteMember(this, value);
        }
    }

    private void Describe(WireType type, int id, ReadOnlySpan<Member> members)
    {
        DeclareLibraryOf(type);
        foreach (var member in members)
        {
            DeclareLibraryOf(member.Shape.Type);
        }

        var isOwn = type.Kind == WireKind.Class;
        Begin(isOwn ? SerializationRecordType.ClassWithMembersAndTypes : SerializationRecordType.SystemClassWithMembersAndTypes, id);
        output.Write(type.Name);
        output.Write(members.Length);
        foreach (var member in members)
        {
            output.Write(member.Name);
        }

        // The format wants all names, then all kinds, then all details, so these loops cannot be
        // merged.
        foreach (var member in members)
        {
            output.Write((byte)member.Shape.Type.Kind);
        }

        foreach (var member in members)
        {
            WriteTypeDetails(member.Shape.Type);
        }

        if (isOwn)
        {
            output.Write(LibraryId);
        }
    }

    private void WriteTypeDetails(WireType type)
    {
        // A string has no details: its kind says everything.
        switch (type.Kind)
        {
            case WireKind.Primitive:
                output.Write(type.PrimitiveCode);
                break;
            case WireKind.SystemClass:
                output.Write(type.Name);
                break;
            case WireKind.Class:
                output.Write(type.Name);
                output.Write(LibraryId);
                break;
        }
    }

    private void DeclareLibraryOf(WireType type)
    {
        if (type.Kind == WireKind.Class && !_libraryWritten)
        {
            _libraryWritten = true;
            Begin(SerializationRecordType.BinaryLibrary, LibraryId);
            output.Write(WireType.OwnLibrary);
        }
    }

    private void Begin(SerializationRecordType record, int id)
    {
        output.Write((byte)record);
        output.Write(id);
    }
}
