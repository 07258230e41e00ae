/*
 * Builds save files as raw bytes in .NET's binary serialization format (NRBF), so tests can feed a
 * loader input that the game's own writer would not produce. Good gives an intact file, which
 * Replace and Flip alter in place. Stream, Root and WithCarData stack up a new file record by
 * record. Damaged draws on both to yield rows of label, bytes and expected log word. Object ids
 * follow one scheme throughout: 1 for the root, 2 for the library, 3 for the array the root
 * references and 4 for an entry in it.
 */
using Veskaro.Game.progress;
using Veskaro.Platform.Serialization;

namespace Veskaro.Tests.progress;

/// <summary>Save files built record by record: other builds' layouts, and the damaged and hostile ones.</summary>
public static class CraftedSaves
{
    /// <summary>
    /// Class records name their library by this id, so it must match the id given to WriteLibrary
    /// and stay clear of object ids 1, 3 and 4.
    /// </summary>
    private const int Lib = 2;

    public static byte[] Good() => new GameDataWriter().Encode(new GameData()).ToArray();

    /// <summary>Header, library, then <paramref name="body"/>, then the message end.</summary>
    public static byte[] Stream(Action<NrbfWriter> body, string library = GameDataLayout.LibraryName)
    {
        // The header names object 1 as the root, so the body has to write its root with id 1. The
        // library goes before the body because class records refer back to it.
        var w = new NrbfWriter();
        w.WriteHeader(1);
        w.WriteLibrary(Lib, library);
        body(w);
        w.WriteMessageEnd();
        return w.ToArray();
    }

    /// <summary>A root named "GameData" with the members given, then the objects it references.</summary>
    public static byte[] Root(NrbfMember[] members, Action<NrbfWriter> values, Action<NrbfWriter>? objects = null) =>
        Stream(w =>
        {
            // Member values have no names or framing of their own, so the values callback must
            // write them straight after the class record, in the order of the members array.
            // Referenced objects come after the last value.
            w.WriteClassWithMembersAndTypes(1, new NrbfClassLayout("GameData", members), Lib);
            values(w);
            objects?.Invoke(w);
        });

    /// <summary>A root whose only member is <c>carData</c>, referencing object 3 written by <paramref name="array"/>.</summary>
    public static byte[] WithCarData(Action<NrbfWriter> array) =>
        Root(new[] { NrbfMember.Class("carData", "CarData[]") }, w => w.WriteMemberReference(3), array);

    /// <summary>
    /// Swaps text inside the encoded bytes by working on their hex form. Both texts must have the
    /// same UTF-8 length, because strings carry a length prefix that is left as it was. The
    /// assertion that the text occurs keeps a row from passing on an unchanged file.
    /// </summary>
    public static byte[] Replace(byte[] bytes, string from, string to)
    {
        var text = Convert.ToHexString(bytes);
        var a = Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(from));
        var b = Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(to));
        Assert.Equal(a.Length, b.Length);
        Assert.Contains(a, text);
        return Convert.FromHexString(text.Replace(a, b, StringComparison.Ordinal));
    }

    public static byte[] Flip(byte[] bytes, int offset)
    {
        var copy = bytes.ToArray();
        // XOR with 0xFF inverts all eight bits, so the byte is certain to differ from the good
        // one. The change is made on a copy, which lets Damaged reuse one good array for many
        // rows.
        copy[offset] ^= 0xFF;
        return copy;
    }

    /// <summary>Damaged, foreign and hostile files, each with a word its log line must carry.</summary>
    public static IEnumerable<object[]> Damaged()
    {
        var good = Good();
        yield return new object[] { "empty file", Array.Empty<byte>(), "header" };
        // The header record is 17 bytes long: a type byte and four 32-bit numbers. A cut at 16
        // therefore fails in the header, while a cut at 17 leaves it whole and fails on the
        // missing library record. The last two cuts drop the end of the file, down to just the
        // final message-end byte. The good file must be at least 1200 bytes long for the slices to
        // work.
        foreach (int cut in new[] { 1, 16, 17, 40, 100, 300, 600, 900, 1200, good.Length - 2, good.Length - 1 })
            yield return new object[] { $"cut at {cut}", good[..cut], cut < 17 ? "header" : "decoded" };
        yield return new object[] { "header type flipped", Flip(good, 0), "header" };
        yield return new object[] { "library record flipped", Flip(good, 17), "decoded" };
        // The library record starts at 17 with a type byte and a 4-byte id, so its name's length
        // prefix is at 22. One prefix byte plus the name leads to the root's record type; this
        // holds for names under 128 bytes.
        yield return new object[] { "root record type flipped", Flip(good, 22 + System.Text.Encoding.UTF8.GetByteCount(GameDataLayout.LibraryName) + 1), "decoded" };
        yield return new object[] { "message end flipped", Flip(good, good.Length - 1), "decoded" };
        yield return new object[] { "foreign root class", Replace(good, "GameData", "GameDaTa"), "not a GameData" };
        // The match is case-sensitive, so the member name 'carData' survives and just the class
        // name changes.
        yield return new object[] { "foreign entry class", Replace(good, "CarData", "CarDaTa"), "not of CarData" };
        yield return new object[] { "bytes after the end", good.Concat(new byte[] { 11 }).ToArray(), "follow the end" };
        // The zeros also follow the message end, but the expected word is the size limit's, so
        // size has to be judged before trailing bytes.
        yield return new object[] { "too large", good.Concat(new byte[70_000]).ToArray(), "more than" };
        // The formula gives the same bytes on each run. The first is 0, which is a valid header
        // record type, so the rejection has to come from the bytes after it.
        yield return new object[] { "garbage", Enumerable.Range(0, 1500).Select(i => (byte)(i * 7919 >> 3)).ToArray(), "header" };
        yield return new object[] { "a string root", Stream(w => { w.WriteByteRaw(6); w.WriteInt32Raw(1); w.WriteString("hello"); }), "not a GameData" };
        yield return new object[] { "a CarData root", Stream(w => { w.WriteClassWithMembersAndTypes(1, GameDataLayout.CarData, Lib); for (int i = 0; i < 7; i++) w.WriteInt32(0); w.WriteBoolean(true); }), "not a GameData" };
        yield return new object[] { "class array of two billion", WithCarData(w => { w.WriteClassArray(3, 2_000_000_000, "CarData", Lib); w.WriteNulls(2_000_000_000); }), "2000000000 entries" };
        // Record 15 is a primitive array: id 3, a length of two billion, element type 8 (Int32),
        // then one single value. A reader that reserves memory by the declared length would ask
        // for 8 GB here.
        yield return new object[] { "int array of two billion", Root(new[] { NrbfMember.PrimitiveArray("counterforgun", NrbfPrimitive.Int32) }, w => w.WriteMemberReference(3),
            w => { w.WriteByteRaw(15); w.WriteInt32Raw(3); w.WriteInt32Raw(2_000_000_000); w.WriteByteRaw(8); w.WriteInt32Raw(1); }), "decoded" };
        // The five bytes are a 7-bit encoded length: 5,120 + 1,409,024 + 119,537,664 +
        // 1,879,048,192 = 2,000,000,000. Four bytes of content follow.
        yield return new object[] { "string of two billion bytes", Stream(w => { w.WriteByteRaw(6); w.WriteInt32Raw(1); w.WriteBytes(new byte[] { 0x80, 0xA8, 0xD6, 0xB9, 0x07 }); w.WriteInt32Raw(0); }), "decoded" };
        yield return new object[] { "member of the wrong type", Root(new[] { NrbfMember.Single("balance") }, w => w.WriteSingle(5f)), "balance" };
        yield return new object[] { "flag of the wrong type", WithCarData(w =>
        {
            w.WriteClassArray(3, 1, "CarData", Lib);
            w.WriteMemberReference(4);
            w.WriteClassWithMembersAndTypes(4, new NrbfClassLayout("CarData", NrbfMember.Int32("unlocked")), Lib);
            w.WriteInt32(1);
        }), "in carData[0], member 'unlocked'" };
        // Reference 1 is the root itself, which makes the object graph a cycle as well as putting
        // the wrong class in the array.
        yield return new object[] { "entry pointing back at the root", WithCarData(w => { w.WriteClassArray(3, 1, "CarData", Lib); w.WriteMemberReference(1); }), "not a CarData" };
        yield return new object[] { "array of rank 2", WithCarData(w =>
        {
            // Record 7 is a general array: id 3, kind 2 (rectangular), rank 2, lengths 2 and 3.
            // Element type 4 is a class, given by name and library, and the 2 x 3 = 6 nulls fill
            // it.
            w.WriteByteRaw(7); w.WriteInt32Raw(3); w.WriteByteRaw(2); w.WriteInt32Raw(2); w.WriteInt32Raw(2); w.WriteInt32Raw(3);
            w.WriteByteRaw(4); w.WriteString("CarData"); w.WriteInt32Raw(Lib);
            for (int i = 0; i < 6; i++) w.WriteNull();
        }), "rank 2" };
        yield return new object[] { "object array instead of a class array", WithCarData(w =>
        {
            w.WriteByteRaw(16); w.WriteInt32Raw(3); w.WriteInt32Raw(2);
            w.WriteNulls(2);
        }), "not an array of CarData" };
        // Element type 9 is Int64 and its one value takes 8 bytes. The root declares the member as
        // Int32, so the array record contradicts the class record.
        yield return new object[] { "array of Int64", Root(new[] { NrbfMember.PrimitiveArray("bulletspacke", NrbfPrimitive.Int32) }, w => w.WriteMemberReference(3),
            w => { w.WriteByteRaw(15); w.WriteInt32Raw(3); w.WriteInt32Raw(1); w.WriteByteRaw(9); w.WriteBytes(new byte[8]); }), "not an array of Int32" };
    }
}
