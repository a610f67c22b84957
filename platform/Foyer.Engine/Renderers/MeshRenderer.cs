namespace Foyer.Engine;

/// <summary>Draws a built-in shape, lit from above. It begins with a white material, which all of them share.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Makes the renderer of a white sphere.</summary>
    public MeshRenderer() => SharedMaterial = Host.Current.Get<RenderQueue>().DefaultMaterial;

    /// <summary>The shape that is drawn.</summary>
    public PrimitiveShape Shape { get; set; }

    internal override DrawMode Mode => MaterialColor.A < 1 ? DrawMode.SeeThrough : DrawMode.Solid;

    private protected override Bounds LocalBounds => Primitives.MeshOf(Shape).Bounds;

    internal override void Draw(DrawList list) =>
        Primitives.MeshOf(Shape).Draw(list, Transform.LocalToWorld, DrawnMaterial?.Texture, MaterialColor, Mode);
}
