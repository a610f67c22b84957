namespace Foyer.UI;

/// <summary>Something that a canvas draws. Its mesh is kept, and built again only when it has gone stale.</summary>
public abstract class Graphic : Element
{
    // What a way through the world and back, for a canvas with a camera, may add to a scale.
    private const float Noise = 1e-5f;

    private readonly MeshBuilder mesh = new();
    private bool isStale = true;
    private Rect builtRect;
    private Texture? builtTexture;

    /// <summary>The colour that the picture is multiplied by.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Whether the pointer stops here; if not, it reaches what lies behind.</summary>
    public bool BlocksPointer
    {
        get;
        set
        {
            Host.RequireMainThreadOfAny();
            field = value;
        }
    } = true;

    /// <summary>The mesh as it was last built.</summary>
    public ReadOnlySpan<Vertex> Vertices => mesh.Vertices;

    /// <summary>A second colour, by which a control shows its state without a new mesh.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>The screen pixels that one unit of the canvas takes.</summary>
    protected float PixelScale { get; private set => Change(ref field, value); } = 1;

    /// <summary>The texture that the mesh is drawn with; null for plain colour.</summary>
    protected virtual Texture? MeshTexture => null;

    /// <summary>Has the mesh built again before it is next drawn.</summary>
    public virtual void MarkStale()
    {
        Host.RequireMainThreadOfAny();
        isStale = true;
    }

    internal bool IsHit(Vector2 screenPoint, Camera? camera) =>
        BlocksPointer && IsRunning
        && RectTransform.TryScreenToLocal(screenPoint, camera, out var local)
        && Covers(local);

    internal void Refresh(float pixelScale)
    {
        PixelScale = pixelScale;
        var (rect, texture) = (RectTransform.Rect, MeshTexture);
        if (rect != builtRect || texture != builtTexture)
            MarkStale();
        if (!isStale)
            return;

        (builtRect, builtTexture) = (rect, texture);
        mesh.Clear();
        Guard.Run(this, static graphic => graphic.BuildWithEffects());
        isStale = false;
    }

    internal void Draw(DrawList list, Canvas canvas, float alpha, Rect? clip)
    {
        if (alpha <= 0)
            return;

        // Snapping would make a graphic that turns or grows tremble, and dent a curve.
        var toScreen = Transform.LocalToWorld * canvas.WorldToScreen;
        var isPlain = mesh.IsAllQuads && Vector2.Distance(new(toScreen.M11, toScreen.M22), new(PixelScale)) < Noise;
        list.Add(mesh.Vertices, mesh.Indices, toScreen, builtTexture, Tint with { A = Tint.A * alpha }, clip, isPlain);
    }

    /// <summary>Fills an empty mesh; by default with the whole texture over the whole rectangle.</summary>
    protected virtual void BuildMesh(MeshBuilder mesh) => mesh.AddQuad(RectTransform.Rect, Color, Rect.Unit);

    /// <summary>Sets a field that the mesh depends on; on the main thread, since the frame draws from it.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        Host.RequireMainThreadOfAny();
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        MarkStale();
    }

    private bool Covers(Vector2 localPoint)
    {
        if (!RectTransform.Rect.Contains(localPoint))
            return false;

        foreach (var filter in SceneObject.Running<IHitFilter>())
        {
            if (!filter.IsHit(localPoint))
                return false;
        }

        return true;
    }

    private void BuildWithEffects()
    {
        BuildMesh(mesh);
        foreach (var effect in SceneObject.Running<MeshEffect>())
            effect.Reshape(mesh);
    }
}
