using Foyer.UI;

namespace UIExtensions;

/// <summary>An image on a skewed shape. It shows its sprite's whole texture, without region, borders or fill.</summary>
public class SkewedImage : Image
{
    /// <summary>Shear, tilt and the top edge's spread, in units. A change shows when the mesh is next built.</summary>
    public Vector3 SkewVector;

    /// <inheritdoc/>
    protected override void BuildMesh(MeshBuilder mesh) =>
        SkewedMesh.Build(mesh, RectTransform.Rect, Color, SkewVector);
}
