/*
 * Moves its object towards Goal a little each frame, fast at first and then slower.
 */
namespace TamrikRenderer;

/// <summary>Eases its object to a height between its anchors.</summary>
public sealed class Glide : Element
{
    private const float Sharpness = 18;

    public float Goal { get; set; }

    protected override void OnFrame()
    {
        var here = RectTransform.AnchoredPosition;
        // The exponential makes the pace independent of the frame rate: 100 units away, a frame of
        // 1/60 second leaves about 74.
        var remaining = (Goal - here.Y) * MathF.Exp(-Sharpness * GameTime.RealDelta);
        // Decay alone would only approach the goal, so the last half unit is skipped.
        RectTransform.AnchoredPosition = here with { Y = MathF.Abs(remaining) < 0.5f ? Goal : Goal - remaining };
    }
}
