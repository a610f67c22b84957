/*
 * Writes test archives into a temporary folder, the single-entry overload going through the one
 * that takes a callback.
 */
using Foyer.Engine;

namespace Foyer.Testing;

/// <summary>Writes archives as the content has them: behind eight bytes.</summary>
public static class ArchiveFiles
{
    public static void WriteArchive(this TempFolder folder, string path, Action<ArchiveWriter> fill)
    {
        // The empty file is written first to get its path; the writer is disposed once the
        // callback returns.
        using var writer = new ArchiveWriter(folder.Write(path, ""), offset: 8);
        fill(writer);
    }

    public static void WriteArchive(this TempFolder folder, string path, string file, string text) =>
        folder.WriteArchive(path, writer => writer.Add(file, text));
}
