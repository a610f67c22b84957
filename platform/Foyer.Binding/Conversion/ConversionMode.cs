namespace Foyer.Binding;

/// <summary>How a binding converts values.</summary>
public enum ConversionMode
{
    /// <summary>Not at all.</summary>
    None,

    /// <summary>With the converter that it was given.</summary>
    Parameter,

    /// <summary>With the converter for its two properties' types; numbers, flags and texts need none.</summary>
    Automatic,
}
