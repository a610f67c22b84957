using Foyer.Engine;

namespace EasyAsset;

/// <summary>
/// The file that lists the installed voice languages, <see cref="DataFolder.Languages"/>. A failure to read or write it
/// is logged. It is named by the caller, so that a worker can read and write it without asking the engine.
/// </summary>
internal static class LanguageFile
{
    /// <summary>The keys, untrimmed; null if the file cannot be read. A missing file counts as an empty text.</summary>
    public static List<string>? Read(string file)
    {
        try
        {
            return [.. (File.Exists(file) ? File.ReadAllText(file) : "").Split(',')];
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return null;
        }
    }

    /// <summary>Replaces the file by these keys; false if it stays as it was.</summary>
    public static bool TryWrite(string file, params IEnumerable<string> languages)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            AtomicFile.WriteText(file, string.Join(',', languages));
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return false;
        }
    }
}
