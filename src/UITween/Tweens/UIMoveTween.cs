/*
 * Supplies moves of anchored positions to the sequence that the base class builds and plays.
 */
using Foyer.Tweening;

namespace UITween;

/// <summary>Moves rect transforms, with the default ease whatever the entries' curves.</summary>
public class UIMoveTween : UISequenceTween<MoveInfo>
{
    /// <summary>The entries.</summary>
    public List<MoveInfo?> moveTweenList = [];

    private protected override List<MoveInfo?> Entries => moveTweenList;

    /// <summary>
    /// Keeps Init from giving an entry's curve to the sequence, although MoveInfo starts with a
    /// linear one.
    /// </summary>
    private protected override bool UsesCurves => false;

    private protected override Tween? TweenFor(MoveInfo entry) =>
        RequireFrame(entry) is { } frame ? Tween.Move(frame, entry.moveEnd, entry.duration) : null;

    /// <summary>
    /// Without a frame nothing is written; only TweenFor reports that.
    /// </summary>
    private protected override void SetStart(MoveInfo entry) => entry.Frame?.AnchoredPosition = entry.moveStart;

    private protected override void SetReset(MoveInfo entry) => entry.Frame?.AnchoredPosition = entry.moveEnd;
}
