namespace Foyer.Engine;

/// <summary>A part of a scene object. Make one with <see cref="SceneObject.AddComponent"/>, never with new.</summary>
public abstract class Component : EngineObject
{
    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of this component's object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of this component's object.</summary>
    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    internal bool HasWoken { get; private set; }

    private protected bool IsEnding { get; private set; }

    private protected bool IsLive => HasWoken && !IsEnding && SceneObject.IsActiveInHierarchy;

    /// <summary>The first component of a type on this component's object, or null.</summary>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Destroys the component at once, and leaves its object.</summary>
    public override void DestroyNow()
    {
        Host.RequireMainThreadOfAny();
        End();
        SceneObject.Detach(this);
    }

    internal void Wake()
    {
        if (HasWoken || IsEnding || !SceneObject.IsActiveInHierarchy)
            return;

        HasWoken = true;
        Tell(static component => component.OnWake());
    }

    /// <summary>Makes the calls that a change of the active or the enabled flag asks for, if any.</summary>
    internal virtual void CatchUp() { }

    internal void Quit()
    {
        if (HasWoken && !IsEnding)
            Tell(static component => component.OnQuit());
    }

    internal void End()
    {
        if (IsEnding)
            return;

        IsEnding = true;
        CatchUp();
        if (HasWoken)
            Tell(static component => component.OnDestroyed());
        IsDestroyed = true;
        Release();
    }

    /// <summary>Makes a life-cycle call; a behaviour's runs with its own context current.</summary>
    private void Tell(Action<Component> call)
    {
        if (this is Behaviour behaviour)
            Guard.RunAs(behaviour, this, call);
        else
            Guard.Run(this, call);
    }

    /// <summary>Lets go of what the component holds for its lifetime, once it is destroyed.</summary>
    private protected virtual void Release() { }

    /// <summary>Called once, when the object is first active, with the stored fields in place.</summary>
    protected virtual void OnWake() { }

    /// <summary>Called when the application quits, before anything is destroyed.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Called when a component that has woken is destroyed.</summary>
    protected virtual void OnDestroyed() { }
}
