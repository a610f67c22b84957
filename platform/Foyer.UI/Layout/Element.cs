namespace Foyer.UI;

/// <summary>A behaviour whose object has a rectangle.</summary>
[Requires(typeof(RectTransform))]
public abstract class Element : Behaviour
{
    /// <summary>The object's transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;
}
