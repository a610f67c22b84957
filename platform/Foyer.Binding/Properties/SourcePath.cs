using System.ComponentModel;
using Foyer.Engine;

namespace Foyer.Binding;

/// <summary>Follows a dotted path from a source, and listens to every object along it.</summary>
/// <param name="path">The names of the properties, with dots between them.</param>
/// <param name="changed">Called when the path's end, or the value there, may have changed.</param>
internal sealed class SourcePath(string path, Action changed)
{
    private readonly string[] names = path.Split('.');
    private readonly List<BoundProperty> steps = [];

    /// <summary>The last property; null while the path does not lead that far.</summary>
    public BoundProperty? End => steps.Count == names.Length ? steps[^1] : null;

    /// <summary>Why the path cannot be followed. A null along the way is no fault: it may be filled later.</summary>
    public string? Fault { get; private set; }

    /// <summary>Lets go of the objects so far, and follows the path from another source, if any.</summary>
    public void Follow(object? source) => Follow(source, level: 0);

    // Guarded, so that a getter that fails ends the path there, and does not break the setter that is announcing.
    private void Follow(object? owner, int level) =>
        Guard.Run((Path: this, owner, level), static it => it.Path.Walk(it.owner, it.level));

    private void Walk(object? owner, int level)
    {
        for (; steps.Count > level; steps.RemoveAt(steps.Count - 1))
            (steps[^1].Owner as INotifyPropertyChanged)?.PropertyChanged -= OnPropertyChanged;

        Fault = null;
        while (owner is not null)
        {
            if (BoundProperty.Find(owner, names[steps.Count]) is not { } step)
            {
                Fault = $"{owner.GetType().Name} has no property '{names[steps.Count]}'";
                return;
            }

            steps.Add(step);
            (owner as INotifyPropertyChanged)?.PropertyChanged += OnPropertyChanged;
            owner = End is null ? step.Value : null;
        }
    }

    private void OnPropertyChanged(object? sender, PropertyChangedEventArgs change)
    {
        for (var level = 0; level < steps.Count; level++)
        {
            // No name stands for all of the sender's properties.
            if (!ReferenceEquals(steps[level].Owner, sender)
                || !(string.IsNullOrEmpty(change.PropertyName) || change.PropertyName == names[level]))
            {
                continue;
            }

            if (level < names.Length - 1)
                Follow(sender, level);
            changed();
            return;
        }
    }
}
