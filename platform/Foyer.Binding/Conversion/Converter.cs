namespace Foyer.Binding;

/// <summary>Turns a source's values into a target's, and perhaps back. It is never asked to convert null.</summary>
public sealed class Converter
{
    private readonly Func<object, object?> toTarget;
    private readonly Func<object, object?> toSource;

    private Converter((Type, Type) types, Func<object, object?> toTarget, Func<object, object?> toSource) =>
        (Types, this.toTarget, this.toSource) = (types, toTarget, toSource);

    internal (Type Source, Type Target) Types { get; }

    /// <summary>Makes a converter from a function for each direction that it serves.</summary>
    public static Converter Of<TSource, TTarget>(
        Func<TSource, TTarget?> toTarget, Func<TTarget, TSource?>? toSource = null) =>
        new((typeof(TSource), typeof(TTarget)), Untyped(toTarget), Untyped(toSource));

    internal object? Convert(object value, bool isToTarget) => (isToTarget ? toTarget : toSource)(value);

    // What cannot be converted passes unchanged, for the binding to report if it does not fit.
    private static Func<object, object?> Untyped<TFrom, TTo>(Func<TFrom, TTo>? convert) =>
        value => convert is not null && value is TFrom typed ? convert(typed) : value;
}
