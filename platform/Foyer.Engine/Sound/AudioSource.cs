namespace Foyer.Engine;

/// <summary>Plays one clip at a time, in real time whatever the game time's scale. Disabling it stops it.</summary>
public sealed partial class AudioSource : Behaviour
{
    private readonly Playhead playhead;
    private long movedInFrame = -1;

    /// <summary>For <see cref="SceneObject.AddComponent"/>.</summary>
    public AudioSource() => playhead = new Playhead(this, Host.Current.Get<SoundStream>());

    /// <summary>What is played. Giving it another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get => playhead.Clip;
        set
        {
            Host.RequireMainThreadOfAny();
            playhead.Load(value);
        }
    }

    /// <summary>The mixer group that the source plays into, if any.</summary>
    public MixerGroup? Output { get; set; }

    /// <summary>The volume, kept within 0 to 1.</summary>
    public float Volume { get; set => field = Limit.Between(value, 0, 1); } = 1;

    /// <summary>The speed: 2 is an octave higher, 0 stands still, and below 0 the clip plays backwards.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>The balance, from -1, the left side alone, to 1, the right side alone.</summary>
    public float Pan { get; set => field = Limit.Between(value, -1, 1); }

    /// <summary>Whether the source is silent. It moves through its clip all the same.</summary>
    public bool IsMuted { get; set; }

    /// <summary>Whether the clip begins again at its end.</summary>
    public bool Loops { get; set; }

    /// <summary>Whether the source plays by itself whenever it begins to run.</summary>
    public bool PlaysOnWake { get; set; } = true;

    /// <summary>Whether the source goes on during <see cref="AudioListener.PausesAll"/>.</summary>
    public bool IgnoresListenerPause { get; set; }

    /// <summary>Whether <see cref="AudioListener.MasterVolume"/> leaves the source alone.</summary>
    public bool IgnoresListenerVolume { get; set; }

    /// <summary>What the source is doing. With a sound device, a clip can end in the middle of a frame.</summary>
    public PlayState State => playhead.State;

    /// <summary>Whether the source is playing; a paused one is not.</summary>
    public bool IsPlaying => State == PlayState.Playing;

    /// <summary>The playback position in seconds, kept within the clip; set the clip first.</summary>
    public float Position
    {
        get => Clip is { } clip ? (float)(playhead.Sample / clip.Frequency) : 0;
        set => MoveTo((double)value * (Clip?.Frequency ?? 0));
    }

    /// <summary>The playback position in samples, kept within the clip; set the clip first.</summary>
    public int SamplePosition { get => (int)playhead.Sample; set => MoveTo(value); }

    private bool CanPlay => Enabled && !IsEnding && SceneObject.IsActiveInHierarchy;

    /// <summary>Plays from the position. One that is playing starts over, unless it was moved in this frame.</summary>
    public void Play()
    {
        Host.RequireMainThreadOfAny();
        if (!CanPlay)
        {
            Log.Warning($"{this} cannot play: it is disabled, inactive or destroyed.", this);
            return;
        }

        playhead.Play(rewind: IsPlaying && movedInFrame != GameTime.Frame);
        movedInFrame = -1;
    }

    /// <summary>Holds a playing source where it is.</summary>
    public void Pause() => Switch(PlayState.Playing, PlayState.Paused);

    /// <summary>Lets a paused source go on; any other stays as it is.</summary>
    public void Resume() => Switch(PlayState.Paused, PlayState.Playing);

    /// <summary>Stops, and goes back to the beginning.</summary>
    public void Stop()
    {
        Host.RequireMainThreadOfAny();
        playhead.Stop(PlayState.Stopped);
    }

    internal override void CatchUp()
    {
        base.CatchUp();

        // A source that is started and switched off while its object wakes never runs, and so is never disabled.
        if (!CanPlay && State != PlayState.Stopped)
            Stop();
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        // Components wake before any is enabled, so one of them may have started this source already.
        if (PlaysOnWake && State == PlayState.Stopped)
            Play();
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => Stop();

    private void Switch(PlayState from, PlayState to)
    {
        Host.RequireMainThreadOfAny();
        playhead.Switch(from, to);
    }

    private void MoveTo(double sample)
    {
        Host.RequireMainThreadOfAny();
        playhead.MoveTo(sample);
        movedInFrame = GameTime.Frame;
    }
}
