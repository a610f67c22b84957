namespace Foyer.Binding;

/// <summary>What else a binding does.</summary>
[Flags]
public enum BindingOptions
{
    /// <summary>Nothing.</summary>
    None = 0,

    /// <summary>Without a converter, convert as <see cref="ConversionMode.Automatic"/> does.</summary>
    MatchConverter = 1,

    /// <summary>Give the source property its type's default when the binding is removed.</summary>
    ResetSource = 2,

    /// <summary>Give the target property its type's default when the binding is removed.</summary>
    ResetTarget = 4,
}
