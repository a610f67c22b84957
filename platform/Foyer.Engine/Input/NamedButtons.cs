namespace Foyer.Engine;

/// <summary>The keys behind the names by which a document chooses a button.</summary>
internal sealed class NamedButtons : EngineService
{
    private readonly Dictionary<string, InputKey?> keys =
        Enum.GetValues<InputKey>().ToDictionary(static key => key.ToString(), static key => (InputKey?)key);

    public NamedButtons() => keys["Fire1"] = InputKey.MouseLeft;

    /// <summary>Null for an unknown name. Buttons are polled every frame, so that is logged only once.</summary>
    public InputKey? KeyOf(string name)
    {
        if (keys.TryAdd(name, null))
            Log.Error($"There is no input button '{name}'.");
        return keys[name];
    }
}
