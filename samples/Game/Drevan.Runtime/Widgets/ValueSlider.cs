namespace Drevan;

/// <summary>
/// A slider:
/// <c>ValueSlider: { At: [24, 52, 300, 40], Value: 1, Changed: [{ target: 'Page:MapPage', call: Zoom }] }</c>.
/// </summary>
[Requires(typeof(Image))]
public sealed class ValueSlider : Slider
{
    private const float TrackHeight = 8;
    private const float KnobSize = 24;

    private static readonly Sprite Bar = new RoundedBox { Radius = TrackHeight / 2 };

    /// <inheritdoc cref="Placement.PlaceAt"/>
    public Rect At { set => RectTransform.PlaceAt(value); }

    protected override void OnWake()
    {
        base.OnWake();

        // The whole place takes the pointer, not only the thin track.
        GetComponent<Image>()!.Color = default;

        var track = this.AddImage(Bar, Palette.Raised).RectTransform;
        (track.AnchorMin, track.AnchorMax) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        track.SizeDelta = new Vector2(-KnobSize, TrackHeight);

        Fill = track.AddImage(Bar, Palette.Amber).RectTransform;
        Fill.Fill();

        Face = track.AddImage(Palette.Box, Palette.Text);
        Handle = Face.RectTransform;
        Handle.SizeDelta = new Vector2(KnobSize);
    }
}
