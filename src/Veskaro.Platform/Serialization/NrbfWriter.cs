using System.Buffers.Binary;
using System.Text;

namespace Veskaro.Platform.Serialization;

/// <summary>
/// Writes the records of an MS-NRBF stream (the .NET remoting binary format) into a growable buffer.
/// It writes only what it is told, in that order: the caller decides the object ids and the order
/// of records. Only the records a stream of plain data classes needs are here: header, library,
/// class records with member types, primitive values, references, nulls, primitive arrays,
/// single-dimension class arrays and the message end.
/// </summary>
public sealed class NrbfWriter
{
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;
    private const byte ArraySinglePrimitive = 15;

    private const byte BinaryArraySingle = 0;
    private const byte BinaryTypeClass = 4;

    private byte[] _buffer;
    private int _length;

    public NrbfWriter(int capacity = 2048) => _buffer = new byte[Math.Max(16, capacity)];

    /// <summary>The bytes written since the last <see cref="Reset"/>.</summary>
    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    public int Length => _length;

    public void Reset() => _length = 0;

    public byte[] ToArray() => Written.ToArray();

    /// <summary>Writes everything so far to <paramref name="stream"/> in one call.</summary>
    public void WriteTo(Stream stream) => stream.Write(_buffer, 0, _length);

    /// <summary>The stream header: the root object's id, header id -1 and format version 1.0.</summary>
    public void WriteHeader(int rootId)
    {
        var span = Reserve(17);
        span[0] = SerializedStreamHeader;
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], rootId);
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], -1);
        BinaryPrimitives.WriteInt32LittleEndian(span[9..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[13..], 0);
    }

    /// <summary>Names the library (assembly) that later class records point at by <paramref name="libraryId"/>.</summary>
    public void WriteLibrary(int libraryId, string libraryName)
    {
        WriteByteRaw(BinaryLibrary);
        WriteInt32Raw(libraryId);
        WriteString(libraryName);
    }

    /// <summary>
    /// A class record with its full metadata; its member values follow, in the layout's order.
    /// The class and every class-typed member belong to library <paramref name="libraryId"/>.
    /// </summary>
    public void WriteClassWithMembersAndTypes(int objectId, NrbfClassLayout layout, int libraryId)
    {
        WriteByteRaw(ClassWithMembersAndTypes);
        WriteInt32Raw(objectId);
        WriteBytes(layout.NameAndMembers);
        var members = layout.Members;
        for (int i = 0; i < members.Count; i++)
        {
            switch (members[i].Kind)
            {
                case NrbfMemberKind.Primitive:
                case NrbfMemberKind.PrimitiveArray:
                    WriteByteRaw((byte)members[i].Primitive);
                    break;
                case NrbfMemberKind.Class:
                    WriteBytes(layout.ClassNames[i]);
                    WriteInt32Raw(libraryId);
                    break;
            }
        }
        WriteInt32Raw(libraryId);
    }

    /// <summary>A class record that reuses the metadata of the earlier record <paramref name="metadataId"/>; its member values follow.</summary>
    public void WriteClassWithId(int objectId, int metadataId)
    {
        var span = Reserve(9);
        span[0] = ClassWithId;
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], objectId);
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], metadataId);
    }

    public void WriteInt32(int value) => WriteInt32Raw(value);

    /// <summary>The float's raw bits, so NaN payloads and negative zero survive.</summary>
    public void WriteSingle(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    public void WriteBoolean(bool value) => WriteByteRaw(value ? (byte)1 : (byte)0);

    /// <summary>A reference to the object <paramref name="id"/>, written in full elsewhere in the stream.</summary>
    public void WriteMemberReference(int id)
    {
        var span = Reserve(5);
        span[0] = MemberReference;
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], id);
    }

    public void WriteNull() => WriteByteRaw(ObjectNull);

    /// <summary>A run of null array entries, in the shortest record: one null, up to 255, or more.</summary>
    public void WriteNulls(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        if (count == 1)
        {
            WriteByteRaw(ObjectNull);
        }
        else if (count < 256)
        {
            var span = Reserve(2);
            span[0] = ObjectNullMultiple256;
            span[1] = (byte)count;
        }
        else
        {
            WriteByteRaw(ObjectNullMultiple);
            WriteInt32Raw(count);
        }
    }

    /// <summary>A single-dimension Int32 array, values inline.</summary>
    public void WriteInt32Array(int objectId, ReadOnlySpan<int> values)
    {
        var span = Reserve(10 + values.Length * 4);
        span[0] = ArraySinglePrimitive;
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], objectId);
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], values.Length);
        span[9] = (byte)NrbfPrimitive.Int32;
        var body = span[10..];
        for (int i = 0; i < values.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(body[(i * 4)..], values[i]);
    }

    /// <summary>
    /// The head of a single-dimension array of a library class; exactly <paramref name="length"/>
    /// entries (references or null runs) must follow.
    /// </summary>
    public void WriteClassArray(int objectId, int length, string elementClassName, int libraryId)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        var span = Reserve(15);
        span[0] = BinaryArray;
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], objectId);
        span[5] = BinaryArraySingle;
        BinaryPrimitives.WriteInt32LittleEndian(span[6..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[10..], length);
        span[14] = BinaryTypeClass;
        WriteString(elementClassName);
        WriteInt32Raw(libraryId);
    }

    public void WriteMessageEnd() => WriteByteRaw(MessageEnd);

    // ---- raw pieces, for the layouts and for tests that build odd streams ----

    internal void WriteByteRaw(byte value) => Reserve(1)[0] = value;

    internal void WriteInt32Raw(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    internal void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Reserve(bytes.Length));

    /// <summary>A length-prefixed UTF-8 string: the byte count in 7-bit groups, then the bytes.</summary>
    internal void WriteString(string value)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        uint rest = (uint)count;
        while (rest >= 0x80)
        {
            WriteByteRaw((byte)(rest | 0x80));
            rest >>= 7;
        }
        WriteByteRaw((byte)rest);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    private Span<byte> Reserve(int count)
    {
        if (_length + count > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + count));
        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
