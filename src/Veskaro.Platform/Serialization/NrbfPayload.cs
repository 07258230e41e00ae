using System.Formats.Nrbf;

namespace Veskaro.Platform.Serialization;

/// <summary>
/// Reads an NRBF payload through the safe decoder of System.Formats.Nrbf, which only parses records
/// and never creates types named by the stream, and adds the limits the decoder leaves to us: a size
/// cap, the header check, nothing after the message end, bounded arrays and exact record kinds.
/// Every failure comes out as <see cref="NrbfPayloadException"/> with a reason fit for a log line.
/// </summary>
public static class NrbfPayload
{
    private static readonly PayloadOptions Options = new();

    /// <summary>Decodes a whole payload of at most <paramref name="maxBytes"/> bytes and returns its root record.</summary>
    public static SerializationRecord Decode(byte[] payload, int maxBytes)
    {
        if (payload.Length > maxBytes)
            throw new NrbfPayloadException($"it is {payload.Length} bytes long, more than the {maxBytes} allowed");
        if (!NrbfDecoder.StartsWithPayloadHeader(payload))
            throw new NrbfPayloadException("it does not start with a serialization header");
        using var stream = new MemoryStream(payload, writable: false);
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(stream, Options, leaveOpen: true);
        }
        catch (Exception ex)
        {
            throw new NrbfPayloadException($"it cannot be decoded ({ex.GetType().Name}: {ex.Message})", ex);
        }
        long trailing = stream.Length - stream.Position;
        if (trailing != 0)
            throw new NrbfPayloadException($"{trailing} bytes follow the end of the message");
        return root;
    }

    /// <summary>A class record named exactly <paramref name="className"/> (any library), or a reason why not.</summary>
    public static ClassRecord RequireClass(object? value, string className, string what) =>
        value is ClassRecord record && record.TypeName.FullName == className ? record : throw NotClass(value, className, what);

    private static NrbfPayloadException NotClass(object? value, string className, string what) => value is ClassRecord record
        ? new($"{what} is a '{record.TypeName.FullName}', not a {className}")
        : new($"{what} is {Describe(value)}, not a {className}");

    /// <summary>The values of a single-dimension Int32 array, after checking its kind and length; null stays null.</summary>
    public static int[]? Int32Array(object? value, int maxLength, string what)
    {
        if (value is null) return null;
        if (value is not SZArrayRecord<int> array)
            throw new NrbfPayloadException($"{what} is {Describe(value)}, not an array of Int32");
        CheckLength(array.Length, maxLength, what);
        return array.GetArray();
    }

    /// <summary>
    /// The entries of a single-dimension array of the library class <paramref name="elementClassName"/>
    /// (nulls kept), after checking rank, kind and length; every present entry is a class record of that name.
    /// </summary>
    public static ClassRecord?[]? ClassArray(object? value, string elementClassName, int maxLength, string what)
    {
        if (value is null) return null;
        if (value is not ArrayRecord array || array.RecordType != SerializationRecordType.BinaryArray)
            throw new NrbfPayloadException($"{what} is {Describe(value)}, not an array of {elementClassName}");
        if (array.Rank != 1 || array is not SZArrayRecord<SerializationRecord> single)
            throw new NrbfPayloadException($"{what} is an array of rank {array.Rank}, not a simple list");
        if (array.TypeName.FullName != elementClassName + "[]")
            throw new NrbfPayloadException($"{what} is an array of '{array.TypeName.FullName}', not of {elementClassName}");
        CheckLength(single.Length, maxLength, what);
        var entries = single.GetArray(allowNulls: true);
        var result = new ClassRecord?[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i] is null) continue;
            result[i] = entries[i] is ClassRecord record && record.TypeName.FullName == elementClassName
                ? record
                : throw NotClass(entries[i], elementClassName, $"entry {i} of {what}");
        }
        return result;
    }

    private static void CheckLength(int length, int maxLength, string what)
    {
        if (length < 0 || length > maxLength)
            throw new NrbfPayloadException($"{what} has {length} entries, more than the {maxLength} allowed");
    }

    /// <summary>What a member value is, in words for a log line: null, a record's type and kind, or a plain value's type.</summary>
    public static string Describe(object? value) => value switch
    {
        null => "null",
        SerializationRecord r => $"'{r.TypeName.FullName}' ({r.RecordType} record)",
        _ => $"a value of type {value.GetType().Name}",
    };
}
