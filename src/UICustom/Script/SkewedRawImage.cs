using Foyer.UI;

namespace UIExtensions;

/// <summary>A raw image on a skewed shape.</summary>
public class SkewedRawImage : RawImage
{
    /// <summary>Shear, tilt and the top edge's spread, in units. A change shows when the mesh is next built.</summary>
    public Vector3 SkewVector;

    /// <inheritdoc/>
    protected override void BuildMesh(MeshBuilder mesh) =>
        SkewedMesh.Build(mesh, RectTransform.Rect, Color, SkewVector);
}
