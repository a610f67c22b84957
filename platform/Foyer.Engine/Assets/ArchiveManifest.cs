using System.Text.Json;

namespace Foyer.Engine;

/// <summary>Which archives each archive needs to be open beside it.</summary>
public sealed class ArchiveManifest : Asset
{
    /// <summary>The name under which a manifest archive holds its manifest.</summary>
    public const string StandardName = nameof(ArchiveManifest);

    /// <summary>The direct dependencies, by archive name.</summary>
    public Dictionary<string, string[]> Dependencies { get; set; } = [];

    /// <summary>All that an archive needs, directly or through others; each comes after what it needs itself.</summary>
    public string[] AllDependenciesOf(string archive)
    {
        var ordered = new List<string>();
        var seen = new HashSet<string> { archive };
        Visit(archive);
        return [.. ordered];

        void Visit(string dependent)
        {
            foreach (var dependency in (Dependencies.GetValueOrDefault(dependent) ?? []).Where(seen.Add))
            {
                Visit(dependency);
                ordered.Add(dependency);
            }
        }
    }

    // JSON is YAML, and quotes every name.
    internal string ToDocument() => $"{nameof(ArchiveManifest)}: {JsonSerializer.Serialize(new { Dependencies })}\n";
}
