using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Builds layer sets. Numbers count modulo 32, and a text that names no layer stands for layer 31.</summary>
public static class LayerSetExtensions
{
    /// <summary>The layers that the set lacks.</summary>
    public static LayerSet Inverse(this LayerSet layers) => new(~layers.Bits);

    /// <summary>The set with some more layers.</summary>
    public static LayerSet AddToMask(this LayerSet layers, params int[] layerNumbers) =>
        new(layerNumbers.Aggregate(layers.Bits, static (bits, layer) => bits | (1 << layer)));

    /// <summary>The set with some more layers, given by name.</summary>
    public static LayerSet AddToMask(this LayerSet layers, params string[] layerNames) =>
        layers.AddToMask(Array.ConvertAll(layerNames, Layers.NumberOf));

    /// <summary>The set without some layers.</summary>
    public static LayerSet RemoveFromMask(this LayerSet layers, params int[] layerNumbers) =>
        layers.Inverse().AddToMask(layerNumbers).Inverse();

    /// <summary>The set without some layers, given by name.</summary>
    public static LayerSet RemoveFromMask(this LayerSet layers, params string[] layerNames) =>
        layers.Inverse().AddToMask(layerNames).Inverse();

    /// <summary>The names of those of the set's layers that have one, lowest layer first.</summary>
    public static string[] LayerNames(this LayerSet layers) =>
    [
        .. Enumerable.Range(0, Layers.Count)
            .Where(layers.Contains)
            .Select(Layers.NameOf)
            .Where(static name => !string.IsNullOrEmpty(name)),
    ];
}
