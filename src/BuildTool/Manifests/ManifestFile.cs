using Errors;
using Foyer.Engine;
using UtilityLibs;

namespace BuildTool;

/// <summary>Loading, parsing and saving, for every kind of manifest. Any thread may call it.</summary>
internal static class ManifestFile
{
    public static (T?, Error?) Load<T>(string filename)
        where T : class => Read<T>(() => File.ReadAllText(filename), nameof(filename), filename);

    public static (T?, Error?) Parse<T>(string yaml)
        where T : class => Read<T>(() => yaml, nameof(yaml), yaml);

    /// <summary>Replaces the file atomically. Its folder must exist.</summary>
    public static Error? Save<T>(string filename, T manifest)
    {
        try
        {
            AtomicFile.WriteText(filename, RecordWriter.Write(manifest));
            return null;
        }
        catch (Exception failure)
        {
            return Failed($"[{typeof(T).Name}::Save] Save mainifest to file failed! filename={filename}", failure);
        }
    }

    /// <summary>Makes the file's folder, logs the file's name, and saves.</summary>
    public static Error? SaveWithFolder<T>(string filename, T manifest)
    {
        var folder = UnixPath.GetDirectoryName(filename);
        var (_, error) = UnixDirectory.CreateDirectoryNotExists(folder == "" ? "." : folder);
        Log.Info(filename);
        return error ?? Save(filename, manifest);
    }

    private static (T?, Error?) Read<T>(Func<string> text, string argumentName, string argument)
        where T : class
    {
        try
        {
            return (RecordReader.Read<T>(text()), null);
        }
        catch (Exception failure)
        {
            var message = $"[{typeof(T).Name}::Load] Load mainifest file failed! {argumentName}={argument}";
            return (null, Failed(message, failure));
        }
    }

    private static Error Failed(string message, Exception cause)
    {
        Log.Error(message);
        Log.Exception(cause);
        return message;
    }
}
