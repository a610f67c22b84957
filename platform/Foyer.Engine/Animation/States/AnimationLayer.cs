namespace Foyer.Engine;

/// <summary>States of which one runs at a time, beside those of the controller's other layers.</summary>
public sealed class AnimationLayer
{
    /// <summary>The states; the layer begins with the first.</summary>
    public List<AnimationState> States { get; set; } = [];
}
