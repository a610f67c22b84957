namespace Foyer.Engine;

/// <summary>The names that the game gives to the layers. At first only layer 0 has one, "Default".</summary>
public static class Layers
{
    /// <summary>The number of layers.</summary>
    public const int Count = 32;

    private static string[] Names => Host.Current.Get<Table>().Names;

    /// <summary>A layer's name; empty when it has none.</summary>
    public static string NameOf(int layer) => Names[layer];

    /// <summary>The lowest layer of a name; -1 when the text names none.</summary>
    public static int NumberOf(string name) => name is "" ? -1 : Array.IndexOf(Names, name);

    /// <summary>Names a layer for the rest of the run.</summary>
    public static void SetName(int layer, string name) => Names[layer] = name;

    private sealed class Table : EngineService
    {
        public string[] Names { get; } = ["Default", .. Enumerable.Repeat("", Count - 1)];
    }
}
