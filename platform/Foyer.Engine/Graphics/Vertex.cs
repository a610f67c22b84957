namespace Foyer.Engine;

/// <summary>A corner of a triangle: where it is, its colour, and its texture coordinates.</summary>
public record struct Vertex(Vector3 Position, PackedColor Color, Vector2 Uv);
