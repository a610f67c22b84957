using Errors;
using Foyer.Engine;
using UtilityLibs;

namespace BuildTool;

/// <summary>Loading, parsing and saving, for every kind of manifest. Any thread may call it.</summary>
internal static class ManifestFile
{
    public static (T?, Error?) Load<T>(string filename, string verb = "Load")
        where T : class => Read<T>(() => File.ReadAllText(filename), verb, nameof(filename), filename);

    /// <summary>The text may come from anywhere: the message quotes it as an excerpt.</summary>
    public static (T?, Error?) Parse<T>(string yaml)
        where T : class => Read<T>(() => yaml, "Load", nameof(yaml), Log.Excerpt(yaml));

    /// <summary>Replaces the file atomically.</summary>
    /// <param name="filename">The file.</param>
    /// <param name="manifest">The record to write.</param>
    /// <param name="prepare">Makes the file's folder; without it the folder must exist.</param>
    /// <param name="count">The record's size, for the kinds whose failure message gives it.</param>
    public static Error? Save<T>(
        string filename, T manifest, Func<string, Error?>? prepare = null, string? count = null)
    {
        try
        {
            if (prepare?.Invoke(filename) is { } error)
                return error;

            AtomicFile.WriteText(filename, RecordWriter.Write(manifest));
            return null;
        }
        catch (Exception failure)
        {
            var (verb, facts) = count is null ? ("Save", filename) : ("Write", $"{filename}, {count}");
            var message = $"[{typeof(T).Name}::Save] {verb} mainifest to file failed! filename={facts}";
            return Failure.Logged(message, failure);
        }
    }

    public static Error? MakeFolder(string filename)
    {
        var folder = UnixPath.GetDirectoryName(filename);
        return UnixDirectory.CreateDirectoryNotExists(folder == "" ? "." : folder).Item2;
    }

    public static Error? MakeFolderAndLog(string filename)
    {
        var error = MakeFolder(filename);
        Log.Info(filename);
        return error;
    }

    private static (T?, Error?) Read<T>(Func<string> text, string verb, string argumentName, string argument)
        where T : class
    {
        try
        {
            return (RecordReader.Read<T>(text()), null);
        }
        catch (Exception failure)
        {
            var message = $"[{typeof(T).Name}::Load] {verb} mainifest file failed! {argumentName}={argument}";
            return (null, Failure.Logged(message, failure));
        }
    }
}
