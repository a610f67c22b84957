namespace Drevan;

/// <summary>Gives any object a place, as widgets have: <c>Place: { At: [24, 24, 200, 48] }</c>.</summary>
public sealed class Place : Element
{
    /// <inheritdoc cref="Placement.PlaceAt"/>
    public Rect At { set => RectTransform.PlaceAt(value); }
}
