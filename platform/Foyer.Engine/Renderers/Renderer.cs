namespace Foyer.Engine;

/// <summary>Something in the world that cameras draw.</summary>
public abstract class Renderer : Behaviour
{
    private Material? ownMaterial;

    /// <summary>The material that the renderer is set up with. Setting it drops the renderer's own copy.</summary>
    public Material? SharedMaterial { get; set => (field, ownMaterial) = (value, null); }

    /// <summary>The renderer's own material: a copy of the shared one, made on first use and drawn from then.</summary>
    public Material Material => ownMaterial ??= SharedMaterial?.Copy() ?? new Material();

    /// <summary>Higher orders are drawn over lower ones, but nothing is drawn over a nearer solid.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The box in the world that holds what is drawn.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    internal abstract DrawMode Mode { get; }

    private protected abstract Bounds LocalBounds { get; }

    private protected Material? DrawnMaterial => ownMaterial ?? SharedMaterial;

    private protected Color MaterialColor => DrawnMaterial?.Color ?? Color.White;

    internal abstract void Draw(DrawList list);

    /// <inheritdoc/>
    protected sealed override void OnEnabled() => Host.Current.Get<RenderQueue>().Add(this);

    /// <inheritdoc/>
    protected sealed override void OnDisabled() => Host.Current.Get<RenderQueue>().Remove(this);
}
