/*
 * Turns entries into fades, which the base class gathers into one sequence on waking. SetStart and
 * SetReset write the alpha directly, outside that sequence.
 */
using Foyer.Tweening;
using Foyer.UI;

namespace UITween;

/// <summary>Fades images, canvas groups and labels. An entry with any other component is skipped.</summary>
public class UIAlphaTween : UISequenceTween<AlphaInfo>
{
    /// <summary>The entries.</summary>
    public List<AlphaInfo?> alphaTweenList = [];

    private protected override List<AlphaInfo?> Entries => alphaTweenList;

    /// <summary>
    /// Null makes Init skip the entry. That covers a component that no longer exists as well as one
    /// of another kind, and nothing is logged.
    /// </summary>
    private protected override Tween? TweenFor(AlphaInfo entry) => entry.Target switch
    {
        Graphic graphic and (Image or Label) => Tween.Fade(graphic, entry.alphaEnd, entry.duration),
        CanvasGroup group => Tween.Fade(group, entry.alphaEnd, entry.duration),
        _ => null,
    };

    private protected override void SetStart(AlphaInfo entry) => SetAlpha(entry, entry.alphaStart);

    private protected override void SetReset(AlphaInfo entry)
    {
        // A label keeps its present alpha on a reset, and so also when PlayBackwards begins.
        if (entry.Target is not Label)
            SetAlpha(entry, entry.alphaEnd);
    }

    private static void SetAlpha(AlphaInfo entry, float alpha)
    {
        if (entry.Target is Graphic graphic and (Image or Label))
            graphic.Color = graphic.Color with { A = alpha };
        else if (entry.Target is CanvasGroup group)
            group.Alpha = alpha;
    }
}
