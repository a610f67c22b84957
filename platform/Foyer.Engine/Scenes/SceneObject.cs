using System.Runtime.InteropServices;

namespace Foyer.Engine;

/// <summary>A node of a scene: a name, an active flag and a list of components, its transform first.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool isActive;
    private bool isEnding;

    /// <summary>Makes an empty, active object under a parent, or at the root of the active scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, new Transform(), parent, isActive: true) => IsActiveInHierarchy = ShouldBeActive;

    /// <summary>Makes an object that sleeps, whatever its flag says, until <see cref="Refresh"/> finds it.</summary>
    internal SceneObject(string name, Transform transform, Transform? parent, bool isActive)
    {
        Host.RequireMainThreadOfAny();
        Name = name;
        this.isActive = isActive;
        Transform = transform;
        Attach(transform);
        transform.Link(parent);
    }

    /// <summary>The object's place in the hierarchy and in space.</summary>
    public Transform Transform { get; private set; }

    /// <summary>A label to find the object by; "Plain" until it is given another.</summary>
    public string Tag
    {
        get;
        set
        {
            Host.RequireMainThreadOfAny();
            field = value;
        }
    } = "Plain";

    /// <summary>The object's layer, 0 to 31, which the cameras draw by.</summary>
    public int Layer
    {
        get;
        set
        {
            Host.RequireMainThreadOfAny();
            field = value;
        }
    }

    /// <summary>The scene that the object belongs to.</summary>
    public Scene Scene => Transform.Root.RootOf!;

    /// <summary>The components in the order they were added. Copy the span before adding or removing one.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>The object's own active flag.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            Host.RequireMainThreadOfAny();
            isActive = value;
            RefreshIfStale();
        }
    }

    /// <summary>Whether the object and all its ancestors are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    private bool ShouldBeActive =>
        isActive && !isEnding && Transform.Parent is null or { SceneObject.IsActiveInHierarchy: true };

    /// <summary>Adds a component. <paramref name="configure"/> sets its fields before it wakes.</summary>
    public T AddComponent<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        Host.RequireMainThreadOfAny();
        if (WhyNotAdd(typeof(T)) is { } reason)
            throw new InvalidOperationException(reason);

        return (T)Add(typeof(T), component => configure?.Invoke((T)component));
    }

    /// <summary>Adds a component, or logs why the object cannot take it and returns null.</summary>
    public Component? TryAddComponent(Type type)
    {
        Host.RequireMainThreadOfAny();
        if (WhyNotAdd(type) is not { } reason)
            return Add(type, null);

        Log.Error(reason, this);
        return null;
    }

    /// <summary>The first component of a type or interface, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The first component of a type or interface, or null.</summary>
    public Component? GetComponent(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>Every component of a type or interface, in order.</summary>
    public T[] GetComponents<T>() => [.. components.OfType<T>()];

    /// <summary>Lets this object, with the whole tree it is part of, outlive the loading of other scenes.</summary>
    public void KeepAcrossScenes() => Transform.Root.MoveTo(Host.Current.World.Survivors);

    /// <summary>Destroys the object at once, with its components and its descendants.</summary>
    public override void DestroyNow()
    {
        Host.RequireMainThreadOfAny();
        if (isEnding)
            return;

        // Everything is disabled before anything is destroyed, and nothing leaves the hierarchy before the end.
        isEnding = true;
        RefreshIfStale();

        // Borrowed lists, since a frame may destroy thousands of objects.
        var (tree, ending) = (SpareLists<SceneObject>.Borrow(), SpareLists<Component>.Borrow());
        try
        {
            Gather(tree, ending);
            ending.ForEach(static component => component.End());
            tree.ForEach(static member => member.IsDestroyed = true);
            Transform.Unlink();
        }
        finally
        {
            SpareLists<SceneObject>.GiveBack(tree);
            SpareLists<Component>.GiveBack(ending);
        }
    }

    /// <summary>Brings the activity of some trees up to date: first every flag, then waking, then enabling.</summary>
    internal static void Refresh(params ReadOnlySpan<SceneObject> roots)
    {
        var affected = SpareLists<Component>.Borrow();
        try
        {
            foreach (var root in roots)
                root.SpreadActivity(affected);
            affected.ForEach(static component => component.Wake());
            affected.ForEach(static component => component.CatchUp());
        }
        finally
        {
            SpareLists<Component>.GiveBack(affected);
        }
    }

    internal void RefreshIfStale()
    {
        if (IsActiveInHierarchy != ShouldBeActive)
            Refresh(this);
    }

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Marks the tree as ending, and lists its objects and their components, depth first.</summary>
    private void Gather(List<SceneObject> tree, List<Component> ending)
    {
        isEnding = true;
        tree.Add(this);
        ending.AddRange(components);
        foreach (var child in Transform.Children)
            child.SceneObject.Gather(tree, ending);
    }

    private void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;

        IsActiveInHierarchy = !IsActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in Transform.Children)
            child.SceneObject.SpreadActivity(affected);
    }

    /// <summary>Why the object cannot take a component of a type; null if it can.</summary>
    public string? WhyNotAdd(Type type)
    {
        if (isEnding)
            return $"{this} has been destroyed and takes no {type.Name}.";
        if (!TypeCatalog.CanMake(type, typeof(Component)))
            return $"{type} is not a component that can be made.";
        if (type.IsAssignableTo(typeof(Transform)) && !type.IsSubclassOf(Transform.GetType()))
            return $"{this} has a transform already.";
        return null;
    }

    private Component Add(Type type, Action<Component>? configure)
    {
        foreach (var required in RequiresAttribute.Of(type))
        {
            if (GetComponent(required) is null)
                Add(required, null);
        }

        var component = (Component)Activator.CreateInstance(type)!;
        if (component is Transform richer)
            ReplaceTransform(richer);
        else
            Attach(component);

        configure?.Invoke(component);
        component.Wake();
        component.CatchUp();
        return component;
    }

    private void ReplaceTransform(Transform richer)
    {
        var plain = Transform;
        richer.SceneObject = this;
        components[0] = Transform = richer;
        richer.TakePlaceOf(plain);
        plain.End();
    }
}
