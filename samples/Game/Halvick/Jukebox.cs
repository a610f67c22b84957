using Audio;

namespace Halvick;

/// <summary>Plays one of a few tunes, going over to it by the chosen transition.</summary>
public sealed class Jukebox : Behaviour
{
    private const float TransitionSeconds = 1.5f;

    private AudioManager audio = null!;
    private string? title;
    private (string?, PlayState, bool)? shown;

    public Dictionary<string, AudioClip> Tunes { get; set; } = [];

    /// <summary>One for each <see cref="MusicTransition"/>, in its order.</summary>
    public Toggle[] Transitions { get; set; } = [];

    public Label Status { get; set; } = null!;

    public RectTransform Progress { get; set; } = null!;

    public VolumeRow Volume { get; set; } = null!;

    private AudioSource Source => audio.MusicAudioSource!;

    private bool IsChanging => title is not null && Tunes[title] != audio.CurrentMusicClip;

    public void Play(string tune)
    {
        if (IsChanging)
            return;

        var chosen = (MusicTransition)Array.FindIndex(Transitions, static toggle => toggle.IsOn);
        title = tune;
        audio.SetBGMLoop(true);
        audio.PlayBGM(Tunes[tune], audio.IsMusicPlaying ? chosen : MusicTransition.Swift, TransitionSeconds);
    }

    public void PauseOrResume()
    {
        EndTransition();
        if (audio.IsMusicPlaying)
            audio.PauseBGM();
        else
            audio.ResumeBGM();
    }

    public void Stop()
    {
        EndTransition();
        Source.Stop();
    }

    protected override void OnWake() => audio = AudioManager.Instance!;

    protected override void OnFrame()
    {
        Progress.AnchorMax = new Vector2(Source.Position / Source.Clip?.Length ?? 0, 1);

        // A transition would undo a change of the volume.
        Volume.Slider?.Interactable = !IsChanging;
        if (shown == (title, Source.State, IsChanging))
            return;

        shown = (title, Source.State, IsChanging);
        Status.Text = Source.State switch
        {
            _ when IsChanging => $"正在换到《{title}》",
            PlayState.Playing => $"正在播放《{title}》",
            PlayState.Paused => $"已暂停《{title}》",
            _ => "请选一首曲子",
        };
    }

    protected override void OnDisabled() => Stop();

    /// <summary>Pausing and stopping leave a transition running; only a start at once ends it.</summary>
    private void EndTransition()
    {
        if (IsChanging)
            audio.PlayBGM(Tunes[title!], MusicTransition.Swift);
    }
}
