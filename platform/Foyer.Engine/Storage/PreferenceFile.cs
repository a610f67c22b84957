using System.Text.Json;

namespace Foyer.Engine;

/// <summary>The file behind <see cref="PreferenceStore"/>: one JSON object of texts, read on first use.</summary>
internal sealed class PreferenceFile : EngineService
{
    private readonly string path = Path.Combine(Application.PersistentDataFolder, "preferences.json");
    private readonly Dictionary<string, string?> values = [];
    private bool hasChanged;
    private bool isUnreadable;

    public PreferenceFile()
    {
        if (!File.Exists(path))
            return;

        try
        {
            values = Parse(File.ReadAllText(path));
        }
        catch (Exception failure)
            when (failure is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the preferences in {path}, which are set aside: {failure.Message}");
            isUnreadable = true;
            Save();
        }
    }

    /// <summary>The stored text of a key; null stands for none.</summary>
    public string? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            hasChanged |= value != this[key];
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    public void Save()
    {
        try
        {
            // Nothing is written until an unreadable file is out of the way: someone may yet recover it.
            if (isUnreadable && File.Exists(path))
                File.Move(path, FreePlaceAside());
            isUnreadable = false;

            if (hasChanged)
                AtomicFile.WriteBytes(path, JsonSerializer.SerializeToUtf8Bytes(values));
            hasChanged = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save the preferences to {path}: {failure.Message}");
        }
    }

    protected internal override void OnShutdown() => Save();

    // Not by the serialiser: its first use takes longer than a frame, and games read their preferences as they start.
    private static Dictionary<string, string?> Parse(string json)
    {
        Dictionary<string, string?> texts = [];
        foreach (var entry in JsonElement.Parse(json).EnumerateObject())
            texts[entry.Name] = entry.Value.GetString();
        return texts;
    }

    private string FreePlaceAside() =>
        Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable{n}").First(place => !Path.Exists(place));
}
