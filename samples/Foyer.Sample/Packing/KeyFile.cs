using System.Text.Json;
using Foyer.Engine;

namespace Foyer.Sample;

internal static class KeyFile
{
    /// <summary>The keys kept in a file, made at the first call: what a player has downloaded stays usable.</summary>
    public static T LoadOrCreate<T>(string path, Func<T> create)
    {
        if (!File.Exists(path))
            AtomicFile.WriteText(path, JsonSerializer.Serialize(create()));
        return JsonSerializer.Deserialize<T>(File.ReadAllText(path))!;
    }
}
