/*
 * Shifts every position by a fixed start, so that an archive written through it counts its offsets
 * from zero wherever it begins in the file.
 */
namespace Foyer.Engine;

/// <summary>A stream without its first bytes. It owns the stream that it wraps.</summary>
internal sealed class OffsetStream : Stream
{
    private readonly Stream inner;
    private readonly long start;

    public OffsetStream(Stream inner, long start)
    {
        this.inner = inner;
        // Without this move, the first read or write would fall in the skipped bytes.
        this.start = inner.Position = start;
    }

    public override bool CanRead => inner.CanRead;

    public override bool CanSeek => inner.CanSeek;

    public override bool CanWrite => inner.CanWrite;

    /// <summary>
    /// An inner stream shorter than the start counts as empty.
    /// </summary>
    public override long Length => Math.Max(inner.Length - start, 0);

    public override long Position
    {
        get => inner.Position - start;
        // With a start of 100, position 5 is inner byte 105, and -1 throws rather than reach byte
        // 99.
        set => inner.Position = value >= 0 ? value + start : throw new IOException("Seek before the archive's start.");
    }

    public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

    public override int Read(Span<byte> buffer) => inner.Read(buffer);

    public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

    /// <summary>
    /// Going through Position applies its check: -22 from the end of 500 bytes gives 478.
    /// </summary>
    public override long Seek(long offset, SeekOrigin origin) =>
        Position = offset + origin switch { SeekOrigin.Begin => 0, SeekOrigin.Current => Position, _ => Length };

    public override void SetLength(long value) => inner.SetLength(value + start);

    public override void Flush() => inner.Flush();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }
}
