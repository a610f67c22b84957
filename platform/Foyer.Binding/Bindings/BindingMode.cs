namespace Foyer.Binding;

/// <summary>Which way a binding carries values.</summary>
public enum BindingMode
{
    /// <summary>From the source to the target.</summary>
    OneWay,

    /// <summary>Both ways, beginning with the source's value.</summary>
    TwoWay,

    /// <summary>From the target to the source.</summary>
    OneWayToSource,
}
