using Foyer.Engine;

namespace UITween;

/// <summary>Applies one of a panel's states, and tells how long to wait for its animation.</summary>
public partial class UITweenManager : Behaviour
{
    /// <summary>Whether the current state is played when the manager starts.</summary>
    public bool playOnAwake;

    /// <summary>The states.</summary>
    public List<UIStateDescList?> uiStateDescList = [];

    /// <summary>When above 0, the seconds that are reported in place of the tweens' own.</summary>
    public float tweenDuration = -1;

    [Stored] private int _currentIndex;

    private float duration;

    /// <summary>The state that <see cref="Play()"/> plays. An index outside the list stores 0.</summary>
    public int currentIndex
    {
        get => _currentIndex;
        set => _currentIndex = IsListed(value) ? value : 0;
    }

    /// <summary>Plays the current state.</summary>
    public void Play() => Play(_currentIndex);

    /// <summary>Applies a state and plays its tweens. Returns the seconds of the longest tween <b>so far</b>.</summary>
    public float Play(int index)
    {
        uiStateDescList.ElementAtOrDefault(index)?.Apply();
        return Run(index, static tween => tween.Play());
    }

    /// <summary>Plays a state's tweens backwards, and applies nothing else. Returns what playing does.</summary>
    public float PlayBackwards(int index) => Run(index, static tween => tween.PlayBackwards());

    /// <summary>Pauses a state's tweens.</summary>
    public void Stop(int index) => Run(index, static tween => tween.Stop());

    /// <summary>Calls <see cref="UITweenBase.ResetState"/> on a state's tweens.</summary>
    public void ResetPos(int index)
    {
        foreach (var tween in TweensOf(index))
            tween.ResetState();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        foreach (var (index, state) in uiStateDescList.Index())
            state?.index = index;
        if (playOnAwake)
            Play();
    }

    private static IEnumerable<T> Existing<T>(List<T?>? objects)
        where T : EngineObject => objects?.OfType<T>().Where(static it => it.Exists()) ?? [];

    private bool IsListed(int index) => index >= 0 && index < uiStateDescList.Count;

    private IEnumerable<UITweenBase> TweensOf(int index) =>
        Existing(uiStateDescList.ElementAtOrDefault(index)?.tweenAnimationList);

    private float Run(int index, Action<UITweenBase> operation)
    {
        if (IsListed(index) && uiStateDescList[index] is null)
            return 0;

        foreach (var tween in TweensOf(index))
        {
            duration = Math.Max(duration, tween.duration);
            operation(tween);
        }

        return tweenDuration > 0 ? tweenDuration : duration;
    }
}
