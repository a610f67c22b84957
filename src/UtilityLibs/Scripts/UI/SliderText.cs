using System.Globalization;
using Foyer.Engine;
using Foyer.UI;
using UtilityLibs;

/// <summary>Shows a slider's value in a label each time it changes; until then the label is left as it is.</summary>
public class SliderText : Behaviour
{
    /// <summary>The slider that is watched.</summary>
    public Slider? slider;

    /// <summary>The label. Without one, <see cref="CallbackAction"/> is not called either.</summary>
    public Label? text;

    /// <summary>A composite format, whose {0} is the value.</summary>
    public string? Format;

    /// <summary>Called with each value, once it is shown.</summary>
    public Action<float>? CallbackAction;

    /// <summary>Shows a value and passes it on.</summary>
    public void OnSliderValueChanged(float value)
    {
        if (!text.Exists() || !Required.IsSet(Format, this))
            return;

        text.Text = string.Format(CultureInfo.CurrentCulture, Format, value);
        CallbackAction?.Invoke(value);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (Required.IsSet(slider, this))
            slider.Changed.Add(OnSliderValueChanged);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => slider?.Changed.Remove(OnSliderValueChanged);
}
