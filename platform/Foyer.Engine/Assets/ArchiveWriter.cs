using System.IO.Compression;
using System.Text;

namespace Foyer.Engine;

/// <summary>Writes an asset archive. The same files give the same bytes, which keeps patches small.</summary>
public sealed class ArchiveWriter : IDisposable
{
    private static readonly DateTimeOffset NoDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ZipArchive zip;

    /// <summary>Creates or replaces a file whose archive begins after <paramref name="offset"/> zero bytes.</summary>
    public ArchiveWriter(string path, long offset) =>
        zip = new ZipArchive(new OffsetStream(File.Create(path), offset), ZipArchiveMode.Create);

    /// <summary>Adds a file. Its extension says which asset it is; its path without that is the asset's name.</summary>
    public void Add(string file, ReadOnlySpan<byte> content)
    {
        var entry = zip.CreateEntry(file, CompressionLevel.Fastest);
        entry.LastWriteTime = NoDate;
        using var stream = entry.Open();
        stream.Write(content);
    }

    /// <summary>Adds a text file, as UTF-8.</summary>
    public void Add(string file, string text) => Add(file, Encoding.UTF8.GetBytes(text));

    /// <summary>Adds the archive manifest, under its standard name.</summary>
    public void Add(ArchiveManifest manifest) => Add(ArchiveManifest.StandardName + ".asset", manifest.ToDocument());

    /// <summary>Finishes the archive.</summary>
    public void Dispose() => zip.Dispose();
}
