using Errors;

namespace BuildTool;

/// <summary>The version chain: each published version names the one that follows it.</summary>
public class VersionsCorrelationManifest
{
    /// <summary>Every published version by its text, in the order of the document; an empty entry is null.</summary>
    public Dictionary<string, VersionsCorrelationManifestInfo?> VersionsCorrelation = [];

    /// <summary>Reads a file. An empty document gives neither a record nor an error.</summary>
    public static (VersionsCorrelationManifest?, Error?) Load(string filename) =>
        ManifestFile.Load<VersionsCorrelationManifest>(filename);

    /// <summary>Parses a YAML text. An empty document gives neither a record nor an error.</summary>
    public static (VersionsCorrelationManifest?, Error?) StringConvert(string yaml) =>
        ManifestFile.Parse<VersionsCorrelationManifest>(yaml);

    /// <summary>Replaces a file atomically, making its folder first.</summary>
    public static Error? Save(string filename, VersionsCorrelationManifest manifest) =>
        ManifestFile.Save(filename, manifest, ManifestFile.MakeFolderAndLog);
}
