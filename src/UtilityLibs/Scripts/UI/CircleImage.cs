using Foyer.Engine;
using Foyer.UI;
using UtilityLibs;

/// <summary>
/// Draws the image on its object as a disc, a pie or a ring around the pivot, and lets the pointer through outside
/// that shape. A changed setting shows when the image's mesh is next built: call <see cref="Graphic.MarkStale"/>.
/// </summary>
public class CircleImage : MeshEffect, IHitFilter
{
    /// <summary>Moves the picture's centre sideways, by half of this in texture coordinates.</summary>
    public float centerXOffset;

    /// <summary>Moves the picture's centre up, by half of this in texture coordinates.</summary>
    public float centerYOffset;

    /// <summary>The share of the outline's points that is drawn. Only exactly 1 closes the shape.</summary>
    public float fillPercent = 1;

    /// <summary>True for a disc or a pie, false for a ring.</summary>
    public bool fill = true;

    /// <summary>The ring's width, kept between 0 and half the image's width.</summary>
    public float thickness = 5;

    /// <summary>The number of segments of a full circle; with fewer than one, nothing is drawn.</summary>
    public int segements = 30;

    /// <summary>Where a disc begins, in radians. A ring always begins at 0.</summary>
    public float angle;

    /// <summary>How many times larger than the rectangle the picture is.</summary>
    public float rectScale = 1;

    /// <summary>The image whose mesh is replaced.</summary>
    protected Image? image;

    private readonly List<Vector2> innerVertices = [];
    private readonly List<Vector2> outterVertices = [];
    private float normalImageWight;
    private float normalImageHeight;

    private int Points => (int)(fillPercent * segements);

    private int DrawnSegments => fillPercent == 1 ? outterVertices.Count : outterVertices.Count - 1;

    /// <inheritdoc/>
    public override void Reshape(MeshBuilder mesh)
    {
        if (!image.Exists())
            return;

        mesh.Clear();
        innerVertices.Clear();
        outterVertices.Clear();
        if (segements < 1)
            return;

        var size = RectTransform.Rect.Size;
        (normalImageWight, normalImageHeight) = (size.X * rectScale, size.Y * rectScale);
        var radius = RectTransform.Pivot.X * size.X;
        if (fill)
            AddDisc(mesh, image, radius);
        else
            AddRing(mesh, image, radius);
    }

    /// <summary>Whether a point is within the outlines, which a chord closes. Without a sprite, all hit.</summary>
    public bool IsHit(Vector2 localPoint) =>
        !image.Exists() || image.Sprite is null
        || Encloses(outterVertices, localPoint) != Encloses(innerVertices, localPoint);

    /// <inheritdoc/>
    protected override void OnWake()
    {
        image = GetComponent<Image>();
        Required.IsSet(image, this);
    }

    /// <inheritdoc/>
    protected override void OnFrame() => thickness = Math.Max(Math.Min(thickness, RectTransform.Rect.Width / 2), 0);

    /// <summary>A ray to the right of a point inside crosses the outline an odd number of times.</summary>
    private static bool Encloses(List<Vector2> outline, Vector2 point)
    {
        var isInside = false;
        for (var i = 0; i < outline.Count; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Count]);
            if (from.Y <= point.Y != to.Y <= point.Y)
                isInside ^= point.X < from.X + ((point.Y - from.Y) / (to.Y - from.Y) * (to.X - from.X));
        }

        return isInside;
    }

    private void AddDisc(MeshBuilder mesh, Image shown, float radius)
    {
        // The disc adds the step up, where the ring multiplies it: their points differ in the last bits.
        var step = MathF.Tau / segements;
        for (var (k, at) = (0, angle); k < Points; k++, at += step)
            outterVertices.Add(OnCircle(radius, at));

        AddVertex(mesh, shown, Vector2.Zero);
        foreach (var point in outterVertices)
            AddVertex(mesh, shown, point);

        for (var k = 0; k < DrawnSegments; k++)
            mesh.AddTriangle(k + 1, 0, After(k) + 1);
    }

    private void AddRing(MeshBuilder mesh, Image shown, float radius)
    {
        Trace(innerVertices, radius - thickness);
        Trace(outterVertices, radius);
        for (var k = 0; k < outterVertices.Count; k++)
        {
            AddVertex(mesh, shown, innerVertices[k]);
            AddVertex(mesh, shown, outterVertices[k]);
        }

        for (var k = 0; k < DrawnSegments; k++)
        {
            var (inner, nextInner) = (2 * k, 2 * After(k));
            mesh.AddTriangle(inner + 1, inner, nextInner + 1);
            mesh.AddTriangle(inner, nextInner, nextInner + 1);
        }
    }

    private int After(int point) => (point + 1) % outterVertices.Count;

    private static Vector2 OnCircle(float radius, float at)
    {
        var (sin, cos) = MathF.SinCos(at);
        return new Vector2(radius * cos, radius * sin);
    }

    private void Trace(List<Vector2> outline, float radius)
    {
        var step = MathF.Tau / segements;
        for (var k = 0; k < Points; k++)
            outline.Add(OnCircle(radius, k * step));
    }

    private void AddVertex(MeshBuilder mesh, Image shown, Vector2 point)
    {
        var region = shown.InnerRegion;
        var center = new Vector2(region.X + region.XMax + centerXOffset, region.Y + region.YMax + centerYOffset) * 0.5f;
        var ratio = new Vector2(region.Width / normalImageWight, region.Height / normalImageHeight);
        mesh.AddVertex(point, shown.Color, center + (ratio * point));
    }
}
