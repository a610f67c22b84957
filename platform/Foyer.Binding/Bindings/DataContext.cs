using Foyer.Engine;

namespace Foyer.Binding;

/// <summary>Offers a view model to the bindings on and below its object.</summary>
public sealed class DataContext : Component
{
    private readonly List<PropertyBinding> bindings = [];

    /// <summary>The object that every path begins at. It can be set or replaced at any time.</summary>
    public object? Source
    {
        get;
        set
        {
            field = value;
            foreach (var binding in bindings.ToArray())
                binding.FollowSource();
        }
    }

    /// <summary>Adds bindings to the nearest context at or above a transform, and returns it; logs if none.</summary>
    public static DataContext? Bind(Transform transform, params ReadOnlySpan<PropertyBinding> bindings)
    {
        for (var level = transform; level is not null; level = level.Parent)
        {
            if (level.GetComponent<DataContext>() is { } context)
            {
                context.Add(bindings);
                return context;
            }
        }

        Log.Error($"{transform.Name} has no {nameof(DataContext)} on or above it.", transform.SceneObject);
        return null;
    }

    /// <summary>Adds bindings, which take effect at once and leave any context that they were in.</summary>
    public void Add(params ReadOnlySpan<PropertyBinding> added)
    {
        foreach (var binding in added)
        {
            binding.Context?.Remove(binding);
            bindings.Add(binding);
            binding.Attach(this);
        }
    }

    /// <summary>Removes those of some bindings that are here. They leave no subscription behind.</summary>
    public void Remove(params ReadOnlySpan<PropertyBinding> removed)
    {
        foreach (var binding in removed)
        {
            if (bindings.Remove(binding))
                binding.Detach();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => Remove([.. bindings]);
}
