/*
 * A view model for binding tests whose property setters all run through one method that stores the
 * value and raises the change event, even when the value is the same. A test can also see whether
 * anything is subscribed.
 */
using System.ComponentModel;
using System.Runtime.CompilerServices;
using Foyer.Binding;

namespace BindingAdditions.Tests;

/// <summary>A view model that announces every write, changed or not.</summary>
internal sealed class Model : INotifyPropertyChanged
{
    public event PropertyChangedEventHandler? PropertyChanged;

    public bool IsObserved => PropertyChanged is not null;

    public Model? Next { get; set => Set(ref field, value); }

    public Model SureNext => Next ?? throw new InvalidOperationException();

    public float Share { get; set => Set(ref field, value); }

    public int Count { get; set => Set(ref field, value); }

    public string? Key { get; set => Set(ref field, value); }

    public Vector2 Size { get; set => Set(ref field, value); }

    public ICommand? GoBack { get; set => Set(ref field, value); }

    /// <summary>
    /// A null property name tells listeners that every property may have changed.
    /// </summary>
    public void AnnounceAll() => PropertyChanged?.Invoke(this, new(null));

    /// <summary>
    /// Stores before it raises, so a handler that reads the property back sees the new value. The
    /// compiler fills in the calling property's name.
    /// </summary>
    private void Set<T>(ref T stored, T value, [CallerMemberName] string name = "")
    {
        stored = value;
        PropertyChanged?.Invoke(this, new(name));
    }
}
