namespace Foyer.UI;

/// <summary>While it runs, changes the mesh of the graphic on its object each time that is built.</summary>
public abstract class MeshEffect : Element
{
    /// <summary>Changes or replaces the mesh that the graphic, and the effects before this one, have built.</summary>
    public abstract void Reshape(MeshBuilder mesh);

    /// <inheritdoc/>
    protected override void OnEnabled() => GetComponent<Graphic>()?.MarkStale();

    /// <inheritdoc/>
    protected override void OnDisabled() => GetComponent<Graphic>()?.MarkStale();
}
