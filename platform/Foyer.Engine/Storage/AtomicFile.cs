using System.Text;

namespace Foyer.Engine;

/// <summary>Writes the files that matter: whatever happens, such a file is its old self or its new, whole.</summary>
public static class AtomicFile
{
    /// <summary>Replaces a file by a text, as UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file by these bytes.</summary>
    public static void WriteBytes(string path, byte[] bytes) => Write(path, file => file.Write(bytes));

    /// <summary>Writes beside the file's place, flushes, and renames into it. The folder must exist.</summary>
    public static void Write(string path, Action<FileStream> write)
    {
        var partial = path + ".partial";
        var file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None);
        try
        {
            using (file)
            {
                write(file);
                file.Flush(flushToDisk: true);
            }

            File.Move(partial, path, overwrite: true);
        }
        catch
        {
            File.Delete(partial);
            throw;
        }
    }
}
