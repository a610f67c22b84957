namespace Foyer.Engine;

/// <summary>The running behaviours of a kind on one object, for a <c>foreach</c> that allocates nothing.</summary>
public ref struct RunningBehaviours<T>(ReadOnlySpan<Component> components)
{
    private ReadOnlySpan<Component>.Enumerator rest = components.GetEnumerator();

    /// <summary>The behaviour that was found last.</summary>
    public T Current { get; private set; } = default!;

    /// <summary>Begins the walk.</summary>
    public readonly RunningBehaviours<T> GetEnumerator() => this;

    /// <summary>Finds the next behaviour; false when there is none.</summary>
    public bool MoveNext()
    {
        while (rest.MoveNext())
        {
            if (rest.Current is Behaviour { IsRunning: true } and T found)
            {
                Current = found;
                return true;
            }
        }

        return false;
    }
}
