using Audio;
using Foyer.Engine;

/// <summary>The seven sounds of the UI, chosen by fragments of a path. The last one to wake decides them.</summary>
public class SystemAudioManager : Component
{
    // In the order in which they are matched. They outlive the component.
    private static (AudioType Type, AudioClip? Clip, string? Fragments)[] sounds = [];

#pragma warning disable CS0649 // A scene sets these fields, unseen by the compiler.
    [Stored] private AudioClip? click;
    [Stored] private string? clickString;
    [Stored] private AudioClip? cancel;
    [Stored] private string? cancelString;
    [Stored] private AudioClip? check;
    [Stored] private string? checkString;
    [Stored] private AudioClip? close;
    [Stored] private string? closeString;
    [Stored] private AudioClip? remind;
    [Stored] private string? remindString;
    [Stored] private AudioClip? turnPage;
    [Stored] private string? turnPageString;
    [Stored] private AudioClip? turnTab;
    [Stored] private string? turnTabString;
#pragma warning restore CS0649

    /// <summary>A sound of the UI.</summary>
    public enum AudioType
    {
        /// <summary>An ordinary click, and whatever matches nothing else.</summary>
        Click,

        /// <summary>Cancelling.</summary>
        Cancel,

        /// <summary>Ticking a box.</summary>
        Check,

        /// <summary>Closing.</summary>
        Close,

        /// <summary>A reminder.</summary>
        Remind,

        /// <summary>Turning a page.</summary>
        TurnPage,

        /// <summary>Changing the tab.</summary>
        TurnTab,

        /// <summary>The number of sounds; itself silent.</summary>
        Max,
    }

    /// <summary>Plays the first sound with one of its comma-separated fragments in a path; else the click.</summary>
    public static void Play(string? path) => Play(GetAudioType(path));

    /// <summary>Plays a sound once; nothing before a <see cref="SystemAudioManager"/> has woken.</summary>
    public static void Play(AudioType audioType)
    {
        foreach (var sound in sounds.Where(sound => sound.Type == audioType))
            AudioManager.Instance?.PlayOneShot(sound.Clip, null);
    }

    /// <inheritdoc/>
    protected override void OnWake() => sounds =
    [
        (AudioType.Click, click, clickString),
        (AudioType.Cancel, cancel, cancelString),
        (AudioType.Check, check, checkString),
        (AudioType.Close, close, closeString),
        (AudioType.Remind, remind, remindString),
        (AudioType.TurnPage, turnPage, turnPageString),
        (AudioType.TurnTab, turnTab, turnTabString),
    ];

    private static AudioType GetAudioType(string? path) => sounds
        .Where(sound => Contains(sound.Fragments, path))
        .Select(static sound => sound.Type)
        .FirstOrDefault(AudioType.Click);

    private static bool Contains(string? fragments, string? path) =>
        fragments is not null && path is not null
        && fragments.Split(',', StringSplitOptions.RemoveEmptyEntries).Any(path.Contains);
}
