/*
 * Builds a check box, a percentage figure and a slider when Show is called, and passes their
 * changes to the caller's callbacks. Slider is null until then, and each call to Show adds another
 * set of children.
 */
using Drevan;

namespace Halvick;

/// <summary>A channel's check box and volume slider, 84 high.</summary>
public sealed class VolumeRow : Element
{
    /// <inheritdoc cref="Placement.PlaceAt"/>
    public Rect At { set => RectTransform.PlaceAt(value); }

    public string Title { get; set; } = "";

    public Slider? Slider { get; private set; }

    public void Show(bool isOn, float volume, Action<bool> setOn, Action<float> setVolume)
    {
        // The children are laid out from this width, so the row needs its place before Show runs.
        var width = RectTransform.Rect.Width;
        var box = this.AddChild<CheckBox>(it => (it.At, it.Text, it.IsOn) = (new(0, 0, width / 2, 40), Title, isOn));
        var figure = this.AddChild<Caption>(it => it.At = new(width / 2, 0, width / 2, 40));
        figure.Alignment = Alignment.Right;
        Slider = this.AddChild<ValueSlider>(it => (it.At, it.Value) = (new(0, 44, width, 40), volume));

        box.Changed.Add(setOn);
        Slider.Changed.Add(setVolume);
        Slider.Changed.Add(ShowFigure);
        // The slider got its value before ShowFigure was registered, so the first figure is
        // written here; 0.756 gives 76%.
        ShowFigure(volume);

        void ShowFigure(float share) => figure.Text = $"{share * 100:0}%";
    }
}
