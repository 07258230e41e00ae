/*
 * Holds a picture as RGBA bytes and converts it to and from PNG files. Save goes through Encode,
 * which filters each row, compresses the rows as one zlib stream and wraps the parts with
 * WriteChunk and its CRC. Load goes through Decode, which walks the chunks, joins and inflates the
 * pixel data, lets Unfilter restore the rows and widens each supported colour type to RGBA. Encode
 * writes one fixed form, while Decode accepts several and reports those it does not read with
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Veskaro.Desktop.Imaging;

/// <summary>
/// An 8-bit RGBA picture with a small PNG reader and writer of our own: screenshots are encoded off
/// the main thread, and the smoke step checks them without any image tool installed.
/// </summary>
public sealed class PngImage
{
    /// <summary>
    /// Encode writes these bytes first, and Decode compares them before it reads any chunk.
    /// </summary>
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>
    /// Keeps the given array without copying it, so a later change to the array changes the
    /// picture. The length must match exactly: 2x3 pixels need 24 bytes.
    /// </summary>
    public PngImage(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture is at least one pixel.");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{rgba.Length} bytes for {width}x{height} RGBA pixels.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows from the top, four bytes a pixel.</summary>
    public byte[] Rgba { get; }

    /// <summary>
    /// Red ends up in the highest byte and alpha in the lowest: bytes 1, 2, 3, 4 give 0x01020304.
    /// The caller keeps x below Width, since x equal to Width would land on the next row.
    /// </summary>
    public uint PixelAt(int x, int y) => BinaryPrimitives.ReadUInt32BigEndian(Rgba.AsSpan((y * Width + x) * 4, 4));

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public void Save(string path)
    {
        // The full path is taken first so that a bare name such as "shot.png" yields the current
        // folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Write beside the target and move into place, so a half-written picture never has the real name.
        var temporary = path + ".part";
        File.WriteAllBytes(temporary, Encode());
        File.Move(temporary, path, overwrite: true);
    }

    public byte[] Encode()
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        // An IHDR body is 13 bytes: width and height of four each, then one byte each for bit
        // depth, colour type, compression, filter and interlace.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], Height);
        header[8] = 8;   // bits per channel
        header[9] = 6;   // RGBA
        WriteChunk(output, "IHDR", header);

        int stride = Width * 4;
        using var compressed = new MemoryStream();
        // This block must close the zlib stream before the data is used, because closing writes
        // its last bytes; leaveOpen keeps the memory stream readable after that.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // One byte longer than the pixels, for the filter number that starts each PNG row.
            var row = new byte[stride + 1];
            for (int y = 0; y < Height; y++)
            {
                // The "Sub" filter: each byte minus the one a pixel to its left; skies and seas compress well.
                row[0] = 1;
                var src = Rgba.AsSpan(y * stride, stride);
                // The left neighbour comes from the source, not from the filtered row. The cast
                // wraps: 5 after a 10 is stored as 251, and the reader gets 5 back from 251 + 10 =
                // 261.
                for (int i = 0; i < stride; i++) row[i + 1] = (byte)(src[i] - (i >= 4 ? src[i - 4] : 0));
                z.Write(row);
            }
        }
        // GetBuffer avoids a copy but may be longer than what was written, hence the cut to
        // Length.
        WriteChunk(output, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    /// <summary>Reads 8-bit grey, grey-alpha, RGB, RGBA and palette PNGs, not interlaced.</summary>
    public static PngImage Decode(byte[] file)
    {
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException("Not a PNG file.");
        int pos = Signature.Length;
        int width = 0, height = 0, colorType = -1;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var data = new MemoryStream();
        // A chunk is a four-byte length, a four-byte type, the body and a four-byte CRC, so each
        // step moves 12 + length. Types without a case are stepped over.
        while (pos + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            var type = Encoding.ASCII.GetString(file, pos + 4, 4);
            // The sum is made in long, because a huge length would overflow an int and slip past
            // the test.
            if (length < 0 || pos + 12 + (long)length > file.Length) throw new InvalidDataException($"The PNG chunk '{type}' runs past the end of the file.");
            var body = file.AsSpan(pos + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    if (body[8] != 8) throw new InvalidDataException($"Only 8-bit PNGs are read, not {body[8]}-bit.");
                    colorType = body[9];
                    if (body[12] != 0) throw new InvalidDataException("Interlaced PNGs are not read.");
                    // The limit is 268,435,456 pixels, exactly 16384x16384. It also keeps the int
                    // buffer sizes computed below in range.
                    if (width <= 0 || height <= 0 || (long)width * height > 1L << 28) throw new InvalidDataException($"A {width}x{height} PNG is not read.");
                    break;
                case "PLTE":
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    transparency = body.ToArray();
                    break;
                case "IDAT":
                    // A PNG may split its pixel data over several IDAT chunks; their bodies form
                    // one zlib stream, so they are joined before inflating.
                    data.Write(body);
                    break;
                case "IEND":
                    // Moving to the end makes the loop test fail; continue skips the usual step,
                    // so anything after IEND is not read.
                    pos = file.Length;
                    continue;
            }
            pos += 12 + length;
        }
        // With 8-bit samples the channel count is also the number of bytes per pixel. A colour
        // type still at -1 means that no IHDR was met.
        int channels = colorType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException(colorType < 0 ? "The PNG has no header." : $"PNG colour type {colorType} is not read."),
        };
        if (colorType == 3 && palette is null) throw new InvalidDataException("A palette PNG without its palette.");

        int stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        // Writing left the position at the end, so it must go back to the start before
        // decompressing.
        data.Position = 0;
        using (var z = new ZLibStream(data, CompressionMode.Decompress))
        {
            int read = 0;
            while (read < raw.Length)
            {
                // One Read may return fewer bytes than asked for, so the loop goes on until the
                // buffer is full; zero means the stream has ended too soon.
                int n = z.Read(raw, read, raw.Length - read);
                if (n == 0) throw new InvalidDataException("The PNG's pixel data ends early.");
                read += n;
            }
        }
        var pixels = new byte[stride * height];
        Unfilter(raw, pixels, stride, height, channels);

        var rgba = new byte[width * height * 4];
        for (int i = 0, o = 0; i < pixels.Length; i += channels, o += 4)
        {
            switch (colorType)
            {
                case 0: rgba[o] = rgba[o + 1] = rgba[o + 2] = pixels[i]; rgba[o + 3] = 255; break;
                case 4: rgba[o] = rgba[o + 1] = rgba[o + 2] = pixels[i]; rgba[o + 3] = pixels[i + 1]; break;
                case 2: rgba[o] = pixels[i]; rgba[o + 1] = pixels[i + 1]; rgba[o + 2] = pixels[i + 2]; rgba[o + 3] = 255; break;
                case 6: rgba[o] = pixels[i]; rgba[o + 1] = pixels[i + 1]; rgba[o + 2] = pixels[i + 2]; rgba[o + 3] = pixels[i + 3]; break;
                // Only colour type 3 gets here, since the channel switch has refused the unknown
                // types.
                default:
                    int entry = pixels[i];
                    // Entry 5 uses palette bytes 15 to 17, so the palette must hold at least 18.
                    if (entry * 3 + 2 >= palette!.Length) throw new InvalidDataException($"Palette entry {entry} is missing.");
                    rgba[o] = palette[entry * 3];
                    rgba[o + 1] = palette[entry * 3 + 1];
                    rgba[o + 2] = palette[entry * 3 + 2];
                    // The transparency table may be shorter than the palette; entries beyond its
                    // end are opaque.
                    rgba[o + 3] = transparency is not null && entry < transparency.Length ? transparency[entry] : (byte)255;
                    break;
            }
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Undoes each row's own filter. Neighbours are taken from the restored pixels, not from raw,
    /// so rows must go from top to bottom and bytes from left to right.
    /// </summary>
    private static void Unfilter(byte[] raw, byte[] pixels, int stride, int height, int bpp)
    {
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var dst = pixels.AsSpan(y * stride, stride);
            var up = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
            for (int i = 0; i < stride; i++)
            {
                // The same channel in the pixel to the left, above, and above left; a neighbour
                // outside the picture counts as 0.
                int a = i >= bpp ? dst[i - bpp] : 0;
                int b = y > 0 ? up[i] : 0;
                int c = i >= bpp && y > 0 ? up[i - bpp] : 0;
                int value = filter switch
                {
                    0 => src[i],
                    1 => src[i] + a,
                    2 => src[i] + b,
                    3 => src[i] + ((a + b) >> 1),
                    4 => src[i] + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG row filter {filter} is unknown."),
                };
                // The cast keeps the low eight bits, as the filters require: 100 + 200 = 300
                // becomes 44.
                dst[i] = (byte)value;
            }
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. For 10, 20 and 12 the estimate is 18, with
    /// distances 8, 2 and 6, so 20 is chosen. Ties go to a, then b; the PNG format fixes that
    /// order, and another would spoil the pixels.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the body alone, without the type or the CRC.
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, typeBytes);
        output.Write(typeBytes);
        output.Write(body);
        // The CRC covers type and body but not the length. Feeding the first result into the
        // second call equals one pass over both; the starting value and the final inversion belong
        // to the whole, so they stay outside Update.
        uint crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, typeBytes), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static class Crc32
    {
        private static readonly uint[] Table = Build();

        /// <summary>
        /// Computes the remainder of each byte value ahead of time, one step per bit, so that
        /// Update needs a single lookup per byte.
        /// </summary>
        private static uint[] Build()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                table[n] = c;
            }
            return table;
        }

        /// <summary>
        /// Takes and returns the running value, not a finished CRC, so calls can be chained. Empty
        /// data, as in IEND, returns it unchanged.
        /// </summary>
        public static uint Update(uint crc, ReadOnlySpan<byte> data)
        {
            foreach (var b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }
    }
}
