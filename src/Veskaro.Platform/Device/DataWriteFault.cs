namespace Veskaro.Platform.Device;

/// <summary>
/// A fault on writes into the data folder, as a full or failing disk gives: a write to a matching
/// file throws an <see cref="IOException"/> once <see cref="AfterBytes"/> bytes of it went through.
/// <see cref="FileName"/> null matches every file. Set through <see cref="DataFolder.WriteFault"/>.
/// </summary>
public sealed record DataWriteFault(string? FileName = null, long AfterBytes = 0)
{
    public bool Matches(string path) => FileName is null || string.Equals(Path.GetFileName(path), FileName, StringComparison.Ordinal);
}

/// <summary>A stream that passes writes through until its budget is spent, then fails the way a full disk does.</summary>
internal sealed class FaultingStream(Stream inner, long budget, string path) : Stream
{
    private long _left = budget;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;
    public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        int through = (int)Math.Min(buffer.Length, _left);
        inner.Write(buffer[..through]);
        _left -= through;
        if (through < buffer.Length) throw new IOException($"No space left on the device while writing {path}");
    }

    public override void Flush() => inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}
