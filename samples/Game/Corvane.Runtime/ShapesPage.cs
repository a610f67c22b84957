using Drevan;
using UtilityLibs;

namespace Corvane;

/// <summary>Round, skewed and filled images, and a fade of each kind.</summary>
public sealed class ShapesPage : Page
{
    private int hitCount;

    public CircleImage Pie { get; set; } = null!;

    public Image Bar { get; set; } = null!;

    public AutoImageChildList Dots { get; set; } = null!;

    public Slider Share { get; set; } = null!;

    public Label Hits { get; set; } = null!;

    public List<Fade> Fades { get; set; } = [];

    public void CountHit() => Hits.Text = $"{++hitCount} 次";

    public void Fill()
    {
        Bar.FillAmount = Pie.fillPercent = Share.Value;
        Pie.GetComponent<Image>()!.MarkStale();
        foreach (var (index, dot) in Dots.Childs.Index())
            dot!.Color = index + 0.5f < Share.Value * Dots.Childs.Count ? Palette.Amber : Palette.Raised;
    }

    public void Show(bool isShown)
    {
        // A fade that is under way would refuse the request.
        var from = isShown ? Fade.EFadeState.FadeOutComplete : Fade.EFadeState.FadeInComplete;
        foreach (var fade in Fades.Where(fade => fade.fadeState == from))
        {
            if (isShown)
                fade.FadeIn();
            else
                fade.FadeOut();
        }
    }

    // The dots are collected at their own start, which comes after this one.
    protected override void OnStart() => CallLater(nameof(Fill), 0);
}
