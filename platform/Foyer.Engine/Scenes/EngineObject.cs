namespace Foyer.Engine;

/// <summary>The base of scene objects, components and assets: it has a name and an id, and can be destroyed.</summary>
public abstract class EngineObject
{
    private static int lastInstanceId;

    /// <summary>A number that no other object of this process has.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    /// <summary>The object's name; names need not be unique.</summary>
    public virtual string Name { get; set; } = "";

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys the object at the end of this frame.</summary>
    public void Destroy() => Host.Current.LifeCycle.DestroyLater(this);

    /// <summary>Destroys the object at once.</summary>
    public virtual void DestroyNow() => IsDestroyed = true;

    /// <summary>The name, and the type in brackets.</summary>
    public override string ToString() => $"{Name} ({GetType().Name})";
}
