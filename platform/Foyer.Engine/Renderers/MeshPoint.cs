namespace Foyer.Engine;

/// <summary>A point of a surface: where it is, the way it faces, and its texture coordinates.</summary>
internal readonly record struct MeshPoint(Vector3 Position, Vector3 Normal, Vector2 Uv);
