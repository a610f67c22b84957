using Foyer.Tweening;

namespace UITween;

/// <summary>Scales rect transforms.</summary>
public class UIScaleTween : UISequenceTween<ScaleInfo>
{
    /// <summary>The entries.</summary>
    public List<ScaleInfo?> scaleTweenList = [];

    private protected override List<ScaleInfo?> Entries => scaleTweenList;

    private protected override Tween? TweenFor(ScaleInfo entry) =>
        RequireFrame(entry) is { } frame ? Tween.Scale(frame, entry.scaleEnd, entry.duration) : null;

    private protected override void SetStart(ScaleInfo entry) => entry.Frame?.LocalScale = entry.scaleStart;

    // The start, where the other tweens take the end: exemplars are built on this.
    private protected override void SetReset(ScaleInfo entry) => SetStart(entry);
}
