/*
 * Gives binders their shared steps: a subclass calls Require for its component in OnStart, then
 * Bind or BindThrough. Bind keeps the bindings and their context for OnDestroyed to remove.
 */
using Foyer.Binding;
using Foyer.Engine;

namespace BindingAdditions;

/// <summary>A component that binds its object to the nearest data context, from its start to its destruction.</summary>
public abstract class BinderBase : Behaviour
{
    private PropertyBinding[] bindings = [];
    private DataContext? dataContext;

    /// <inheritdoc/>
    protected override void OnDestroyed() => dataContext?.Remove(bindings);

    /// <summary>
    /// Call it once with all bindings: a second call replaces the array, and the earlier ones would
    /// never reach Remove.
    /// </summary>
    private protected void Bind(params PropertyBinding[] made)
    {
        bindings = made;
        dataContext = DataContext.Bind(Transform, made);
    }

    private protected void BindThrough(string? converterName, string? path, object target, string property)
    {
        var converter = Converters.Current.Find(converterName);
        Bind(new PropertyBinding(path, target, property, BindingMode.OneWay, ConversionMode.Parameter, converter));
    }

    /// <summary>
    /// On null the error is already logged, so the caller only skips binding.
    /// </summary>
    private protected T? Require<T>()
        where T : Component
    {
        var component = GetComponent<T>();
        if (component is null)
            Log.Error($"Require {typeof(T).Name} Component", SceneObject);
        return component;
    }
}
