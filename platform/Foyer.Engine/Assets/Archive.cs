using System.IO.Compression;

namespace Foyer.Engine;

/// <summary>
/// An open asset archive: a zip that is read in place, entry by entry on demand. Closing or disposing of it lets go of
/// its file; assets already loaded from it stay usable.
/// </summary>
public sealed class Archive : AssetSource, IDisposable
{
    /// <summary>The longest entry that is read. No asset of a game comes near it; a claim beyond it is refused.</summary>
    internal const long LongestEntry = 256L << 20;

    /// <summary>
    /// The most bytes that deflate makes of one, so how many times its stored length an entry may claim to be; a PNG's
    /// pixels are bounded by it too.
    /// </summary>
    internal const int GreatestExpansion = 1032;

    // What one read of an entry takes at most, so that a close waits for no more than this.
    private const int PieceLength = 64 << 10;

    private readonly string path;
    private readonly Stream data;
    private readonly ZipArchive zip;
    private readonly AssetLibrary library;

    // Workers read entries while the main thread may read or close: the zip is touched by one of them at a time.
    private readonly Lock gate = new();
    private volatile bool isClosed;

    private Archive(string path, Stream data, AssetLibrary library)
        : this(path, data, new ZipArchive(data), library)
    {
    }

    private Archive(string path, Stream data, ZipArchive zip, AssetLibrary library)
        : base(zip.Entries.Where(static entry => entry.Name != "").Select(static entry => entry.FullName))
    {
        this.path = path;
        this.data = data;
        this.zip = zip;
        this.library = library;
    }

    /// <summary>Whether the archive can still be read.</summary>
    public bool IsOpen => !isClosed;

    /// <summary>Opens the archive that begins at an offset of a file, or logs why not and returns null.</summary>
    public static Archive? Open(string path, long offset) =>
        Open(path, offset, Host.Current.Get<AssetLibrary>(), CancellationToken.None);

    /// <summary>
    /// As <see cref="Open(string, long)"/>, on a worker. It gives null, quietly, when what asked for it has been
    /// destroyed or the engine has ended before the archive was open, and then leaves no file open.
    /// </summary>
    public static Task<Archive?> OpenAsync(string path, long offset)
    {
        var (library, lifetime) = (Host.Current.Get<AssetLibrary>(), FrameTask.OwnerLifetime);
        return Task.Run(() => Open(path, offset, library, lifetime), CancellationToken.None);
    }

    /// <summary>
    /// As <see cref="AssetSource.LoadAsync{T}(string)"/> from an archive that is being opened: a worker reads and
    /// decodes the asset as soon as the archive is open, so that it can be taken at once when both are done. It is null
    /// when the opening gives no archive.
    /// </summary>
    public static PendingAsset<T> LoadWhenOpen<T>(Task<Archive?> opening, string name)
        where T : Asset => LoadAsync<T, Archive>(opening, name);

    /// <summary>Closes every open archive. Assets already loaded stay usable.</summary>
    public static void CloseAll() => Host.Current.Get<AssetLibrary>().CloseAll();

    /// <summary>Closes the archive, once. Assets already loaded stay usable. Any thread may call it.</summary>
    public void Close()
    {
        if (MarkClosed())
            LetGo();
    }

    /// <summary>As <see cref="Close"/>.</summary>
    public void Dispose() => Close();

    /// <summary>As <see cref="Close"/>; it counts as closed at once, and a worker lets go of its file.</summary>
    public Task CloseAsync() => MarkClosed() ? Task.Run(LetGo) : Task.CompletedTask;

    /// <summary>The file's name, and the type in brackets.</summary>
    public override string ToString() => $"{Path.GetFileName(path)} ({nameof(Archive)})";

    private protected override byte[] Read(string file, CancellationToken lifetime)
    {
        ZipArchiveEntry entry;
        Stream content;
        lock (gate)
        {
            ThrowIfClosed();
            entry = zip.GetEntry(file)!;
            Check(entry);
            content = entry.Open();
        }

        using (content)
            return ReadWhole(content, entry.Length, lifetime);
    }

    // The claim has passed the checks, but it is still only a claim: memory grows with what really comes. The zip's
    // reader gives no more than the claim.
    private byte[] ReadWhole(Stream content, long claimed, CancellationToken lifetime)
    {
        var bytes = new byte[Math.Min(claimed, PieceLength)];
        var filled = 0;
        while (filled < claimed)
        {
            lifetime.ThrowIfCancellationRequested();
            if (filled == bytes.Length)
                Array.Resize(ref bytes, (int)Math.Min(claimed, 2L * bytes.Length));

            var count = ReadPiece(content, bytes, filled, Math.Min(bytes.Length - filled, PieceLength));
            if (count == 0)
                throw new InvalidDataException($"the entry holds {filled:N0} bytes, not the {claimed:N0} it claims");
            filled += count;
        }

        return bytes;
    }

    private int ReadPiece(Stream content, byte[] buffer, int offset, int count)
    {
        lock (gate)
        {
            ThrowIfClosed();
            return content.Read(buffer, offset, count);
        }
    }

    private static Archive? Open(string path, long offset, AssetLibrary library, CancellationToken lifetime)
    {
        if (lifetime.IsCancellationRequested)
            return null;

        FileStream? file = null;
        try
        {
            // A download may replace the file while it is open here.
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            var archive = new Archive(path, new OffsetStream(file, offset), library);
            if (!lifetime.IsCancellationRequested && library.TryAdd(archive))
                return archive;

            archive.Close();
            return null;
        }
        catch (Exception failure)
            when (failure is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException
                or NotSupportedException)
        {
            // A file that cannot seek, such as a pipe, is no archive either.
            file?.Dispose();
            Log.Warning($"Cannot open the archive {path}: {failure.Message}");
            return null;
        }
    }

    // Before anything is allocated for it: the central directory says what it likes.
    private void Check(ZipArchiveEntry entry)
    {
        var (claimed, stored) = (entry.Length, entry.CompressedLength);
        if (claimed > LongestEntry)
            throw new InvalidDataException($"the entry claims {claimed:N0} bytes, more than {LongestEntry:N0}");
        if (stored > data.Length)
            throw new InvalidDataException($"the entry claims {stored:N0} stored bytes, more than the archive holds");
        if (claimed > Math.Max(stored, 1) * GreatestExpansion)
        {
            throw new InvalidDataException(
                $"the entry claims {claimed:N0} bytes from {stored:N0}, more than {GreatestExpansion} times as many");
        }
    }

    private void ThrowIfClosed()
    {
        if (isClosed)
            throw new InvalidOperationException("the archive has been closed");
    }

    private bool MarkClosed()
    {
        library.Remove(this);
        lock (gate)
        {
            if (isClosed)
                return false;
            isClosed = true;
            return true;
        }
    }

    private void LetGo()
    {
        lock (gate)
            zip.Dispose();
    }
}
