using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Collects one component from each direct child, at start.</summary>
public class AutoChildList<T> : Behaviour
    where T : Component
{
    /// <summary>The stored entries, then one for each child in order: null for a child without the component.</summary>
    public List<T?> Childs = [];

    /// <summary>Whether the children are collected.</summary>
    public bool Auto = true;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (Auto)
            Childs.AddRange(Transform.GetChildren().Select(static child => child.GetComponent<T>()));
    }
}
