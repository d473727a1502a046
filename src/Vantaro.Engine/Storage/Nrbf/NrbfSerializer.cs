using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Vantaro.Engine.Storage.Nrbf;

/// <summary>
/// Turns saved records into MS-NRBF and back. Reading follows the type that the caller expects, so a file can never
/// choose what is created.
/// </summary>
public static class NrbfSerializer
{
    // The format has no checksum, but its header has a "HeaderId" word that readers ignore and other writers set to -1.
    // Ours holds a checksum of the records, which keeps a flipped bit from passing for a different number of coins.
    private const int HeaderIdOffset = 5;
    private const int HeaderLength = 17;
    private const int NoChecksum = -1;

    public static byte[] Serialize(object record)
    {
        var bytes = NrbfWriter.Write(Shape.Of(record.GetType()), record);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(HeaderIdOffset), Checksum(bytes));
        return bytes;
    }

    /// <exception cref="InvalidDataException">The bytes are damaged, or hold something other than a T.</exception>
    public static T Deserialize<T>(byte[] bytes)
    {
        var shape = Shape.Of(typeof(T));
        if (bytes.Length < HeaderLength)
        {
            throw new InvalidDataException("The file is cut short.");
        }

        var checksum = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(HeaderIdOffset));
        if (checksum != NoChecksum && checksum != Checksum(bytes))
        {
            throw new InvalidDataException("The file does not match its checksum.");
        }

        try
        {
            return (T)shape.Read(NrbfDecoder.Decode(new MemoryStream(bytes)));
        }
        catch (Exception exception) when (exception is SerializationException or IOException or NotSupportedException
            or ArgumentException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    /// <summary>Always negative, so that no reader can take it for the id of an object.</summary>
    private static int Checksum(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes.AsSpan(HeaderLength))
        {
            crc = System.Numerics.BitOperations.Crc32C(crc, value);
        }

        return (int)crc | int.MinValue;
    }
}
