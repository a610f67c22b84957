namespace Foyer.Engine;

/// <summary>What a surface looks like: a colour, times a texture if it has one.</summary>
public sealed class Material : Asset
{
    /// <summary>The main colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The main texture.</summary>
    public Texture? Texture { get; set; }

    internal Material Copy() => new() { Name = Name, Color = Color, Texture = Texture };
}
