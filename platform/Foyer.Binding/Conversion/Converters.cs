using Foyer.Engine;

namespace Foyer.Binding;

/// <summary>The converters that the game has registered. A later one replaces an earlier one in its place.</summary>
public sealed class Converters : EngineService
{
    private readonly Dictionary<string, Converter> byName = [];
    private readonly Dictionary<(Type, Type), Converter> byTypes = [];

    /// <summary>The converters of this run.</summary>
    public static Converters Current => Host.Current.Get<Converters>();

    /// <summary>Registers a converter for those who ask for it by name.</summary>
    public void Register(string name, Converter converter) => byName[name] = converter;

    /// <summary>Registers a converter for every automatic conversion between its two types.</summary>
    public void Register(Converter converter) => byTypes[converter.Types] = converter;

    /// <summary>The converter of a name; null, without a message, for an empty or unknown one.</summary>
    public Converter? Find(string? name) => string.IsNullOrEmpty(name) ? null : byName.GetValueOrDefault(name);

    internal Converter? Find(Type source, Type target) => byTypes.GetValueOrDefault((source, target));
}
