using Foyer.Engine;

namespace EasyAsset;

/// <summary>The file that lists the installed voice languages. A failure to read or write it is logged.</summary>
internal static class LanguageFile
{
    /// <summary>The keys, untrimmed; null if the file cannot be read. A missing file counts as an empty text.</summary>
    public static List<string>? Read()
    {
        try
        {
            return [.. (File.Exists(DataFolder.Languages) ? File.ReadAllText(DataFolder.Languages) : "").Split(',')];
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return null;
        }
    }

    /// <summary>Replaces the file by these keys; false if it stays as it was.</summary>
    public static bool TryWrite(params IEnumerable<string> languages)
    {
        try
        {
            Directory.CreateDirectory(Application.PersistentDataFolder);
            AtomicFile.WriteText(DataFolder.Languages, string.Join(',', languages));
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return false;
        }
    }
}
