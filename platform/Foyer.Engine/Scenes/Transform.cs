using System.Runtime.InteropServices;

namespace Foyer.Engine;

/// <summary>An object's place in the hierarchy and in space: x to the right, y up, z away from the viewer.</summary>
public class Transform : Component
{
    private readonly List<Transform> children = [];
    private LinkedListNode<SceneObject>? rootEntry;
    private int indexInParent;
    private int departed;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool isMatrixStale = true;

    /// <summary>The parent; null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The topmost ancestor, or this transform when it is a root.</summary>
    public Transform Root => Parent?.Root ?? this;

    /// <summary>The direct children in order. Copy the span before changing the hierarchy.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(Kids);

    /// <summary>The number of direct children.</summary>
    public int ChildCount => Kids.Count;

    /// <summary>Raised whenever this transform or an ancestor moves; whoever watches it lowers it.</summary>
    public bool HasChanged { get; set; } = true;

    /// <summary>The position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            Place(value);
            OnPositionSet();
        }
    }

    /// <summary>The rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value == default ? Quaternion.Identity : Quaternion.Normalize(value);
            MarkMoved();
        }
    }

    /// <summary>The scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkMoved();
        }
    }

    /// <summary>The rotation relative to the parent, in degrees; see <see cref="Euler"/>.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromRotation(LocalRotation);
        set => LocalRotation = Euler.ToRotation(value);
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.ToWorld(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.ToLocal(value);
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The rotation in the world, in degrees; see <see cref="Euler"/>.</summary>
    public Vector3 EulerAngles
    {
        get => Euler.FromRotation(Rotation);
        set => Rotation = Euler.ToRotation(value);
    }

    /// <summary>The scales of this transform and its ancestors, multiplied axis by axis.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    /// <summary>The matrix that takes a local point into the world.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (isMatrixStale)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                local.Translation = localPosition;
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                isMatrixStale = false;
            }

            return localToWorld;
        }
    }

    /// <summary>The scene whose root this is; null below the root.</summary>
    internal Scene? RootOf { get; private set; }

    /// <summary>The direct child at an index.</summary>
    public Transform ChildAt(int index) => Kids[index];

    /// <summary>The direct child of a name, or the descendant at a path of names joined by '/'; else null.</summary>
    public Transform? Find(string path)
    {
        var steps = path.Split('/', 2);
        return Kids
            .Where(child => child.Name == steps[0])
            .Select(child => steps is [_, var rest] ? child.Find(rest) : child)
            .FirstOrDefault(static found => found is not null);
    }

    /// <summary>Takes a local point into the world.</summary>
    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>Takes a world point into local space. An axis that is scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Divide(Vector3.Transform(inParent - localPosition, Quaternion.Conjugate(localRotation)), localScale);
    }

    /// <summary>Becomes the last child of a parent, or a root of its scene when there is none.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        Host.RequireMainThreadOfAny();
        if (parent == Parent)
            return;
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
                throw new ArgumentException($"{this} cannot become its own descendant.", nameof(parent));
        }

        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Link(parent, SceneObject.Scene);
        if (keepWorldPose)
            (Position, Rotation, LocalScale) = (position, rotation, Divide(scale, parent?.WorldScale ?? Vector3.One));
        SceneObject.RefreshIfStale();
    }

    /// <summary>Puts the direct children in order, and changes nothing else. Equal ones keep their order.</summary>
    public void OrderChildrenBy<TKey>(Func<Transform, TKey> key, IComparer<TKey> comparer)
    {
        Host.RequireMainThreadOfAny();
        Kids.OrderBy(key, comparer).ToArray().CopyTo(CollectionsMarshal.AsSpan(children));
        for (var i = 0; i < children.Count; i++)
            children[i].indexInParent = i;
    }

    /// <summary>Refuses: a transform ends only with its object.</summary>
    public sealed override void DestroyNow()
    {
        Host.RequireMainThreadOfAny();
        Log.Error($"{this} ends only with its object.", this);
    }

    /// <summary>Hangs the transform under a parent or, without one, into a scene: by default the active one.</summary>
    internal void Link(Transform? parent, Scene? scene = null)
    {
        if (parent is { IsDestroyed: true })
            throw new ArgumentException($"{parent} has been destroyed and takes no children.", nameof(parent));

        if (parent is null)
        {
            MoveTo(scene ?? Scene.Active);
        }
        else
        {
            Unlink();
            Parent = parent;
            indexInParent = parent.children.Count;
            parent.children.Add(this);
        }

        MarkMoved();
        OnParentChanged();
    }

    internal void MoveTo(Scene scene)
    {
        Unlink();
        RootOf = scene;
        rootEntry = scene.RootList.AddLast(SceneObject);
    }

    internal void Unlink()
    {
        // The slot is left behind and cleared on the parent's next look at its children, so that taking many children
        // away costs one pass over the list, not one each.
        Parent?.departed += 1;
        rootEntry?.List!.Remove(rootEntry);
        (Parent, rootEntry, RootOf) = (null, null, null);
    }

    internal void TakePlaceOf(Transform old)
    {
        (Parent, rootEntry, RootOf, indexInParent) = (old.Parent, old.rootEntry, old.RootOf, old.indexInParent);
        Parent?.children[indexInParent] = this;
        children.AddRange(old.Kids);
        children.ForEach(child => child.Parent = this);

        OnParentChanged();
        (LocalPosition, LocalRotation, LocalScale) = (old.localPosition, old.localRotation, old.localScale);
        children.ForEach(static child => child.OnParentChanged());
    }

    /// <summary>Sets the local position without calling <see cref="OnPositionSet"/>.</summary>
    protected void Place(Vector3 position)
    {
        localPosition = position;
        MarkMoved();
    }

    /// <summary>Called after the position was set from outside.</summary>
    protected virtual void OnPositionSet() { }

    /// <summary>Called after the transform got a new parent, its first included, or became a root.</summary>
    protected virtual void OnParentChanged() { }

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        Vector3.ConditionalSelect(Vector3.Equals(by, Vector3.Zero), Vector3.Zero, value / by);

    /// <summary>The children, without the slots of those that have left since the last look.</summary>
    private List<Transform> Kids
    {
        get
        {
            if (departed > 0)
                CloseGaps();
            return children;
        }
    }

    private void CloseGaps()
    {
        // A child that left and came back holds its old slot and the one at the end; only the latter is its own.
        int kept = 0, count = children.Count;
        for (var i = 0; i < count; i++)
        {
            var child = children[i];
            if (child.Parent != this || child.indexInParent != i)
                continue;

            child.indexInParent = kept;
            children[kept++] = child;
        }

        children.RemoveRange(kept, count - kept);
        departed = 0;
    }

    private void MarkMoved()
    {
        isMatrixStale = HasChanged = true;
        foreach (var child in Children)
            child.MarkMoved();
    }
}
