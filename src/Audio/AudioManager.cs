using Foyer.Engine;

namespace Audio;

/// <summary>The game's one audio component: music, voice and sound effects, with their stored volumes.</summary>
[Requires(typeof(AudioSource))]
public partial class AudioManager : Behaviour
{
    private const string VoiceObject = "Voice";

    /// <summary>The manager, found or made on first use. Null, with a warning, once the application quits.</summary>
    public static AudioManager? Instance
    {
        get
        {
            if (!Shared.IsAlive)
            {
                Log.Warning($"{nameof(AudioManager)}' is already destroyed on application quit.");
                return null;
            }

            // One that is found has not woken yet: the caller belongs to the same scene, and came first.
            if (!Shared.Instance.Exists())
                (Search.All<AudioManager>().FirstOrDefault() ?? new SceneObject().AddComponent<AudioManager>()).Claim();
            return Shared.Instance;
        }
    }

    private static SharedState Shared => Host.Current.Get<SharedState>();

    private static Channel Music => Shared.Music;

    private static Channel Voice => Shared.Voice;

    /// <inheritdoc/>
    protected override void OnWake() => Claim();

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (Shared.Instance == this && Music.Source.Exists())
            StartTask(OnUpdate());
    }

    /// <inheritdoc/>
    protected override void OnQuit() => Shared.IsAlive = false;

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        // A duplicate must not put its scene's values in the place of the player's.
        if (Shared.Instance == this)
            SaveAllPreferences();
    }

    private void Claim()
    {
        if (!Shared.Instance.Exists())
        {
            Shared.Instance = this;
            Initialise();
        }
        else if (Shared.Instance != this)
        {
            SceneObject.Destroy();
        }
    }

    private void Initialise()
    {
        Name = nameof(AudioManager);
        ChannelPreferences.Music.Read(ref _musicOn, ref _musicVolume, _useMusicVolOnStart);
        ChannelPreferences.Effects.Read(ref _soundFxOn, ref _soundFxVolume, _useSfxVolOnStart);
        ChannelPreferences.Voice.Read(ref _voiceOn, ref _voiceVolume, _useVoiceVolOnStart);

        Music.Attach(SourceOf(SceneObject), SceneObject, ConfigureAudioSource);
        var voice = Transform.Find(VoiceObject)?.SceneObject;
        Voice.Attach(SourceOf(voice ?? NewVoiceObject()), SceneObject, ConfigureVoiceAudioSource);
        SceneObject.KeepAcrossScenes();
    }

    private AudioSource SourceOf(SceneObject holder) =>
        holder.GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();

    private SceneObject NewVoiceObject() => NewChild(VoiceObject, Vector2.Zero).AddComponent<AudioSource>().SceneObject;

    private SceneObject NewChild(string name, Vector2 location)
    {
        var child = new SceneObject(name, Transform);
        child.Transform.Position = new Vector3(location, 0);
        return child;
    }

    private void ConfigureAudioSource(AudioSource source)
    {
        Configure(source, _musicMixerGroup, RollOff.Linear, _musicOn);
        (source.Loops, source.Volume) = (_bgmLoop, ChannelPreferences.Music.VolumeOr(_musicVolume));
    }

    private void ConfigureVoiceAudioSource(AudioSource source)
    {
        Configure(source, _voiceMixerGroup, RollOff.Linear, _voiceOn);
        (source.Loops, source.Volume) = (false, ChannelPreferences.Voice.VolumeOr(_voiceVolume));
    }

    private static void Configure(AudioSource source, MixerGroup? group, RollOff rollOff, bool isOn)
    {
        (source.Output, source.RollOff, source.IsMuted) = (group, rollOff, !isOn);
        (source.PlaysOnWake, source.SpatialBlend) = (false, 0);
    }

    private IEnumerable<Wait> OnUpdate()
    {
        while (Shared.IsAlive)
        {
            ManageSoundEffects();
            Music.Step(ref _musicVolume);
            Voice.Step(ref _voiceVolume);

            // The first pass comes early in its frame, whose end would otherwise count the same time again.
            yield return Wait.NextFrame;
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>What all managers of a run have in common.</summary>
    private sealed class SharedState : EngineService
    {
        public AudioManager? Instance { get; set; }

        public bool IsAlive { get; set; } = true;

        public Channel Music { get; } = new("background music");

        public Channel Voice { get; } = new("voice", fadeTrace: "FadeOutFadeInVoice");
    }
}
