namespace Foyer.Engine;

/// <summary>One draw call: a run of a <see cref="DrawList"/>'s indices.</summary>
/// <param name="Texture">What the vertex colours are multiplied by; null for white.</param>
/// <param name="Clip">The screen pixels that may be drawn to; null for all.</param>
/// <param name="Mode">How the triangles meet what is there already.</param>
/// <param name="FirstIndex">Where the run begins.</param>
/// <param name="IndexCount">Its length, three indices a triangle.</param>
public readonly record struct DrawBatch(Texture? Texture, Rect? Clip, DrawMode Mode, int FirstIndex, int IndexCount);
