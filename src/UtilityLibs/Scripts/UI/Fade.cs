using Foyer.Engine;
using Foyer.UI;
using UtilityLibs;

/// <summary>
/// Fades an object in or out over a span of real time. A request during a fade is refused, and so is every request
/// after a fade that was cut short by deactivating this component's object, until <see cref="Setup"/> is called.
/// </summary>
public class Fade : Behaviour
{
    [Stored] private EFadeType fadeType = EFadeType.In;
    [Stored] private EFadeTargetType fadeTargetType = EFadeTargetType.CavnasGroup;
    [Stored] private SceneObject? target = null;

    /// <summary>The seconds of real time that a fade takes.</summary>
    public float Duration = 0.618f;

    /// <summary>Whether <see cref="Play"/> is called each time the component is enabled.</summary>
    public bool PlayOnEnable;

    /// <summary>Raised when a fade-in is opaque, while the state is still <see cref="EFadeState.FadingIn"/>.</summary>
    public ConfiguredEvent? OnAfterFadeIn = new();

    /// <summary>Raised when a fade-out is clear, before the target is deactivated.</summary>
    public ConfiguredEvent? OnAfterFadeOut = new();

    /// <summary>Where the fade stands. It alone decides what a request does, whatever the target looks like.</summary>
    public EFadeState fadeState = EFadeState.FadeOutComplete;

#pragma warning disable CS1591 // The names say it all.
    /// <summary>The fade that <see cref="Play"/> runs.</summary>
    public enum EFadeType { In, Out }

    /// <summary>The component of the target that carries the alpha.</summary>
    public enum EFadeTargetType { CavnasGroup, Image, RawImage }

    /// <summary>Where a fade stands.</summary>
    public enum EFadeState { FadingIn, FadeInComplete, FadingOut, FadeOutComplete }
#pragma warning restore CS1591

    /// <summary>The target's alpha. Without a component that carries it, an error is logged and it reads 1.</summary>
    public float Alpha
    {
        get => FindCarrier() switch
        {
            CanvasGroup group => group.Alpha,
            Graphic graphic => graphic.Color.A,
            _ => 1,
        };
        set
        {
            var carrier = FindCarrier();
            if (carrier is CanvasGroup group)
                group.Alpha = value;
            else if (carrier is Graphic graphic)
                graphic.Color = graphic.Color with { A = value };
        }
    }

    /// <summary>Runs the configured fade.</summary>
    public void Play()
    {
        if (fadeType == EFadeType.In)
            FadeIn();
        else if (fadeType == EFadeType.Out)
            FadeOut();
    }

    /// <summary>Activates the target and raises its alpha from 0 to 1. A refused request never calls back.</summary>
    public void FadeIn(Action? onComplete = null) => Request(fadeIn: true, onComplete);

    /// <summary>Lowers the target's alpha from 1 to 0 and deactivates it. A refused request never calls back.</summary>
    public void FadeOut(Action? onComplete = null) => Request(fadeIn: false, onComplete);

    /// <summary>Jumps to a fade's end, silently. It switches this component's <b>own</b> object on or off.</summary>
    public void Setup(bool fadeIn)
    {
        if (!Required.IsSet(target, this))
            return;

        StopTasks();
        Alpha = fadeIn ? 1 : 0;
        SceneObject.IsActive = fadeIn;
        fadeState = EndOf(fadeIn);
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    private static EFadeState EndOf(bool fadeIn) => fadeIn ? EFadeState.FadeInComplete : EFadeState.FadeOutComplete;

    private void Request(bool fadeIn, Action? onComplete)
    {
        if (!target.Exists())
            return;

        if (fadeState is EFadeState.FadingIn or EFadeState.FadingOut)
        {
            var (call, way) = fadeIn ? (nameof(FadeIn), "in") : (nameof(FadeOut), "out");
            Log.Error($"{call} failed! Can not fade {way} before last fade operation complete!", this);
        }
        else if (fadeState == EndOf(fadeIn))
        {
            onComplete?.Invoke();
        }
        else
        {
            StopTasks();
            fadeState = fadeIn ? EFadeState.FadingIn : EFadeState.FadingOut;
            if (fadeIn)
                target.IsActive = true;
            StartTask(FadeRoutine(target, fadeIn, onComplete));
        }
    }

    private IEnumerable<Wait> FadeRoutine(SceneObject faded, bool fadeIn, Action? onComplete)
    {
        var (begin, span) = (GameTime.Real, Duration);
        for (var elapsed = 0f; elapsed < span; elapsed = GameTime.Real - begin)
        {
            Alpha = fadeIn ? elapsed / span : 1 - (elapsed / span);
            yield return Wait.NextFrame;
        }

        // All in one step: deactivating the target may end this very task, and only a running step still finishes.
        Alpha = fadeIn ? 1 : 0;
        (fadeIn ? OnAfterFadeIn : OnAfterFadeOut)?.Invoke();
        if (!fadeIn)
            faded.IsActive = false;
        fadeState = EndOf(fadeIn);
        Log.Info($"FadeRoutine: onComplete={onComplete}", this);
        onComplete?.Invoke();
    }

    private Component? FindCarrier()
    {
        if (!Required.IsSet(target, this))
            return null;

        return fadeTargetType switch
        {
            EFadeTargetType.CavnasGroup => Find<CanvasGroup>(target),
            EFadeTargetType.RawImage => Find<RawImage>(target),
            _ => Find<Image>(target),
        };
    }

    private T? Find<T>(SceneObject faded)
        where T : Component
    {
        var carrier = faded.GetComponent<T>();
        if (carrier is null)
            Log.Error($"Can not get {typeof(T).Name}!", this);
        return carrier;
    }
}
