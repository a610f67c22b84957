using Errors;

namespace UtilityLibs;

/// <summary>Copying one file, and deleting files by extension.</summary>
public static class UnixFile
{
    /// <summary>Copies a file; an existing destination is a failure.</summary>
    public static Error? Copy(string sourceFileName, string destFileName) =>
        Copy(sourceFileName, destFileName, overwrite: false);

    /// <summary>Copies a file, over an existing destination if so told.</summary>
    public static Error? Copy(string sourceFileName, string destFileName, bool overwrite)
    {
        try
        {
            File.Copy(sourceFileName, destFileName, overwrite);
            return null;
        }
        catch (Exception failure)
        {
            return Failure.Logged(
                $"UnixFile::Copy] Exception! sourceFileName={sourceFileName}, destFileName={destFileName}", failure);
        }
    }

    /// <summary>Deletes every file under a folder whose extension, dot and case included, is the suffix.</summary>
    public static void DelectSuffixFile(string path, string suffix)
    {
        foreach (var file in Directory.GetFiles(path, "*", SearchOption.AllDirectories))
        {
            if (ExtensionOf(file) == suffix)
                File.Delete(file);
        }
    }

    // The platform's own extension drops a trailing dot ("notes." has none) where the name has one.
    private static string ExtensionOf(string file)
    {
        var name = Path.GetFileName(file);
        var dot = name.LastIndexOf('.');
        return dot < 0 ? "" : name[dot..];
    }
}
