using System.IO.Compression;

namespace Foyer.Engine;

/// <summary>An open asset archive: a zip that is read in place, entry by entry on demand.</summary>
public sealed class Archive : AssetSource
{
    private readonly string path;
    private readonly ZipArchive zip;
    private readonly AssetLibrary library;

    private Archive(string path, ZipArchive zip, AssetLibrary library)
        : base(zip.Entries.Where(static entry => entry.Name != "").Select(static entry => entry.FullName))
    {
        this.path = path;
        this.zip = zip;
        this.library = library;
        library.Add(this);
    }

    /// <summary>Whether the archive can still be read.</summary>
    public bool IsOpen => library.Archives.Contains(this);

    /// <summary>Opens the archive that begins at an offset of a file, or logs why not and returns null.</summary>
    public static Archive? Open(string path, long offset) => Open(path, offset, Host.Current.Get<AssetLibrary>());

    /// <summary>As <see cref="Open(string, long)"/>, on a worker.</summary>
    public static Task<Archive?> OpenAsync(string path, long offset)
    {
        var library = Host.Current.Get<AssetLibrary>();
        return Task.Run(() => Open(path, offset, library));
    }

    /// <summary>Closes every open archive. Assets already loaded stay usable.</summary>
    public static void CloseAll()
    {
        foreach (var archive in Host.Current.Get<AssetLibrary>().Archives)
            archive.Close();
    }

    /// <summary>Closes the archive. Assets already loaded stay usable.</summary>
    public void Close()
    {
        library.Remove(this);
        zip.Dispose();
    }

    /// <summary>As <see cref="Close"/>; it counts as closed at once, and a worker lets go of its file.</summary>
    public Task CloseAsync()
    {
        library.Remove(this);
        return Task.Run(zip.Dispose);
    }

    /// <summary>The file's name, and the type in brackets.</summary>
    public override string ToString() => $"{Path.GetFileName(path)} ({nameof(Archive)})";

    private protected override byte[] Read(string file)
    {
        if (!IsOpen)
            throw new InvalidOperationException("the archive has been closed");

        var entry = zip.GetEntry(file)!;
        using var content = entry.Open();
        var bytes = GC.AllocateUninitializedArray<byte>(checked((int)entry.Length));
        content.ReadExactly(bytes);
        return bytes;
    }

    private static Archive? Open(string path, long offset, AssetLibrary library)
    {
        FileStream? file = null;
        try
        {
            // A download may replace the file while it is open here.
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            return new Archive(path, new ZipArchive(new OffsetStream(file, offset)), library);
        }
        catch (Exception failure)
            when (failure is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            file?.Dispose();
            Log.Warning($"Cannot open the archive {path}: {failure.Message}");
            return null;
        }
    }
}
