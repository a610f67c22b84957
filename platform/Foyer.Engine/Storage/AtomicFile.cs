using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Foyer.Engine;

/// <summary>Writes the files that matter: whatever happens, such a file is its old self or its new, whole.</summary>
public sealed class AtomicFile : IDisposable
{
    private readonly string path;

    /// <summary>Begins a file's new content in a draft, beside it by default. The folders must exist.</summary>
    public AtomicFile(string path, string? draft = null, bool ownerOnly = false)
    {
        this.path = path;
        var options = new FileStreamOptions
        {
            Mode = FileMode.Create,
            Access = FileAccess.Write,
            Share = FileShare.None,
        };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Draft = new FileStream(draft ?? path + ".partial", options);
    }

    /// <summary>Takes the new content. It is thrown away unless it is committed.</summary>
    public FileStream Draft { get; }

    /// <summary>Replaces a file by a text, as UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file by these bytes.</summary>
    public static void WriteBytes(string path, byte[] bytes) => Write(path, file => file.Write(bytes));

    /// <summary>Writes beside the file's place, flushes, and renames into it. The folder must exist.</summary>
    public static void Write(string path, Action<FileStream> write)
    {
        using var file = new AtomicFile(path);
        write(file.Draft);
        file.Commit();
    }

    /// <summary>Renames a file over another on the same disk. Flush it first, or a power cut may tear it.</summary>
    public static void Move(string source, string path) => File.Move(source, path, overwrite: true);

    /// <summary>Returns once a file's content is on the disk.</summary>
    public static void Flush(string path)
    {
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Write);
        RandomAccess.FlushToDisk(file);
    }

    /// <summary>Returns once the renames into a folder are on the disk.</summary>
    public static void FlushFolder(string folder)
    {
        // Windows journals renames in order. Elsewhere it takes the folder's handle, which .NET will not open.
        if (OperatingSystem.IsWindows())
            return;

        var descriptor = Open(Encoding.UTF8.GetBytes(folder + '\0'), flags: 0);
        if (descriptor < 0)
            throw new IOException($"{Marshal.GetLastPInvokeErrorMessage()}: '{folder}'");

        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        RandomAccess.FlushToDisk(handle);
    }

    /// <summary>Puts the draft in the file's place. A caller in a hurry may <see cref="Flush"/> it later.</summary>
    public void Commit(bool flush = true)
    {
        Draft.Flush(flushToDisk: flush);
        Draft.Dispose();
        Move(Draft.Name, path);
    }

    /// <summary>Removes a draft that was not committed.</summary>
    public void Dispose()
    {
        try
        {
            Draft.Dispose();
        }
        finally
        {
            File.Delete(Draft.Name);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);
}
