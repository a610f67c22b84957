namespace Foyer.Engine;

/// <summary>
/// Reads an answer's body no further than its limit. A length that the server declares is checked before a byte is
/// read; a body without one, or longer than it said, is counted while it is read and cut off one byte past the limit.
/// </summary>
internal static class AnswerBody
{
    /// <summary>What a body in memory is given at first, and the least that it grows to.</summary>
    private const int FirstPiece = 64 << 10;

    /// <summary>
    /// How many times larger a full body's array is made. Four times leaves the copies at a third of the body, which
    /// keeps a long download as fast as one into an array of the claimed length.
    /// </summary>
    private const long Growth = 4;

    /// <summary>
    /// The body as a stream that fails the request once it passes the limit, or the room left on the disk of a folder
    /// that it is written to.
    /// </summary>
    public static async Task<Stream> Open(
        HttpContent content, long limit, string? disk, CancellationToken cancellation)
    {
        var bound = new Bound(limit, disk is null ? long.MaxValue : RoomIn(disk));
        if (content.Headers.ContentLength is { } declared && declared > bound.Bytes)
            throw bound.Passed(declared);

        return new Counted(await content.ReadAsStreamAsync(cancellation), bound);
    }

    /// <summary>The whole body in memory, which holds no more than an array can.</summary>
    public static async Task<byte[]> Read(HttpContent content, long limit, CancellationToken cancellation)
    {
        limit = Math.Min(limit, Array.MaxLength);
        await using var source = await Open(content, limit, disk: null, cancellation);

        // The declared length has passed the limit, but it is still only a claim: memory grows with what really comes,
        // up to the claim, so that a body as long as it said fills an array of its own length.
        var claimed = content.Headers.ContentLength;
        var bytes = GC.AllocateUninitializedArray<byte>((int)Math.Min(claimed ?? FirstPiece, FirstPiece));
        var probe = new byte[1];
        var filled = 0;
        while (true)
        {
            if (filled == bytes.Length)
            {
                // Full, perhaps at the claim: one byte more tells whether the body goes on.
                if (await source.ReadAsync(probe, cancellation) == 0)
                    return bytes;

                var ceiling = filled < claimed ? claimed.Value : limit;
                var length = Math.Min(ceiling, Math.Max(Growth * filled, FirstPiece));
                var grown = GC.AllocateUninitializedArray<byte>((int)length);
                bytes.CopyTo(grown, 0);
                bytes = grown;
                bytes[filled++] = probe[0];
            }

            var count = await source.ReadAsync(bytes.AsMemory(filled), cancellation);
            if (count == 0)
                return filled == bytes.Length ? bytes : bytes[..filled];
            filled += count;
        }
    }

    /// <summary>What a body may fill on the disk of a folder, keeping the reserve; without limit if unknown.</summary>
    private static long RoomIn(string folder)
    {
        try
        {
            return Math.Max(0, new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace - AnswerLimits.DiskReserve);
        }
        catch (Exception unknown) when (unknown is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }

    private readonly record struct Bound(long Limit, long Room)
    {
        public long Bytes => Math.Min(Limit, Room);

        public HttpRequestException Passed(long? declared = null)
        {
            var claim = declared is { } length ? $": it is {AnswerLimits.Describe(length)} long" : "";
            return new HttpRequestException(
                HttpRequestError.ConfigurationLimitExceeded,
                Room < Limit
                    ? $"The answer does not fit in the {AnswerLimits.Describe(Room)} that the disk can spare{claim}."
                    : $"The answer passes its limit of {AnswerLimits.Describe(Limit)}{claim}.");
        }
    }

    /// <summary>Passes reads on, and fails the one that would take the body past its bound.</summary>
    private sealed class Counted(Stream source, Bound bound) : Stream
    {
        private long taken;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) =>
            Count(source.Read(buffer, offset, Within(count)));

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default) =>
            Count(await source.ReadAsync(buffer[..Within(buffer.Length)], cancellation).ConfigureAwait(false));

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellation) =>
            ReadAsync(buffer.AsMemory(offset, count), cancellation).AsTask();

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                source.Dispose();
            base.Dispose(disposing);
        }

        /// <summary>Asks for one byte more than the bound allows at most, to learn whether the body goes on.</summary>
        private int Within(int wanted)
        {
            var left = bound.Bytes - taken;
            return left >= wanted ? wanted : (int)left + 1;
        }

        private int Count(int read)
        {
            taken += read;
            return taken > bound.Bytes ? throw bound.Passed() : read;
        }
    }
}
