namespace Foyer.Engine;

/// <summary>A run of a <see cref="DrawList"/>'s batches that goes to one place, seen in one way.</summary>
/// <param name="Target">What is drawn into; null for the screen.</param>
/// <param name="Background">What the target is filled with first; null keeps what it holds.</param>
/// <param name="WorldToClip">A camera's view of the vertices; null when they are pixels from the bottom left.</param>
/// <param name="FirstBatch">Where the run begins; it ends where the next one does.</param>
public readonly record struct DrawPass(
    RenderTexture? Target, Color? Background, Matrix4x4? WorldToClip, int FirstBatch);
