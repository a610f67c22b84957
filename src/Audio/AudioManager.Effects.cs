using Foyer.Engine;

namespace Audio;

// Sound effects. A form without a volume passes that of all effects as the effect's own, and so plays at its square.
public partial class AudioManager
{
    private readonly List<SoundEffect> sfxPool = [];

    /// <summary>The live effects, oldest first: the list itself, not a copy.</summary>
    public List<SoundEffect> SoundFxPool => sfxPool;

    private static IEnumerable<(SoundEffect Effect, AudioSource Source)> EffectsInScene => Search.All<SoundEffect>()
        .Where(static effect => effect.Source.Exists())
        .Select(static effect => (effect, effect.Source!));

    /// <summary>Plays a clip for some seconds, looped or cut to fit. A singleton of its name is prolonged.</summary>
    public AudioSource? PlaySFX(
        AudioClip? clip, Vector2 location, float duration, float volume, bool singleton, float pitch, Action? callback)
    {
        if (!(duration > 0) || !clip.Exists())
            return null;

        return Prolong(clip, duration)
            ?? CreateSoundFx(clip, location, duration, clip.Length < duration, volume, singleton, pitch, callback);
    }

    /// <summary>Plays a clip for some seconds, at the square of <see cref="SoundVolume"/>.</summary>
    public AudioSource? PlaySFX(AudioClip? clip, Vector2 location, float duration, bool singleton, Action? callback) =>
        PlaySFX(clip, location, duration, _soundFxVolume, singleton, 1, callback);

    /// <summary>Plays a clip for some seconds, at the square of <see cref="SoundVolume"/> and at the origin.</summary>
    public AudioSource? PlaySFX(AudioClip? clip, float duration, bool singleton, Action? callback) =>
        PlaySFX(clip, Vector2.Zero, duration, singleton, callback);

    /// <summary>Plays a clip for its own length.</summary>
    public void PlaySFXEx(AudioClip? clip) => PlaySFXEx(clip, clip?.Length ?? 0);

    /// <summary>Plays a clip for some seconds.</summary>
    public void PlaySFXEx(AudioClip? clip, float duration) => PlaySFX(clip, duration, false, null);

    /// <summary>Repeats a clip: 0 plays it once, below 0 without end. A singleton of its name is prolonged.</summary>
    public AudioSource? RepeatSFX(
        AudioClip? clip, Vector2 location, int repeat, float volume, bool singleton, float pitch, Action? callback)
    {
        if (!clip.Exists())
            return null;
        if (repeat == 0)
            return PlayOneShot(clip, location, volume, pitch, callback);

        var life = repeat > 0 ? clip.Length * repeat : float.PositiveInfinity;
        return Prolong(clip, life)
            ?? CreateSoundFx(clip, location, life, loops: true, volume, singleton, pitch, callback);
    }

    /// <summary>Repeats a clip, at the square of <see cref="SoundVolume"/>.</summary>
    public AudioSource? RepeatSFX(AudioClip? clip, Vector2 location, int repeat, bool singleton, Action? callback) =>
        RepeatSFX(clip, location, repeat, _soundFxVolume, singleton, 1, callback);

    /// <summary>Repeats a clip, at the square of <see cref="SoundVolume"/> and at the origin.</summary>
    public AudioSource? RepeatSFX(AudioClip? clip, int repeat, bool singleton, Action? callback) =>
        RepeatSFX(clip, Vector2.Zero, repeat, singleton, callback);

    /// <summary>Repeats a clip.</summary>
    public void RepeatSFXEx(AudioClip? clip, int repeat) => RepeatSFX(clip, repeat, false, null);

    /// <summary>Plays a clip once, on a source of its own, for no longer than the clip's length.</summary>
    public AudioSource? PlayOneShot(AudioClip? clip, Vector2 location, float volume, float pitch, Action? callback) =>
        clip.Exists()
            ? CreateSoundFx(clip, location, clip.Length, loops: false, volume, singleton: false, pitch, callback)
            : null;

    /// <summary>Plays a clip once, at the square of <see cref="SoundVolume"/>.</summary>
    public AudioSource? PlayOneShot(AudioClip? clip, Vector2 location, Action? callback) =>
        PlayOneShot(clip, location, _soundFxVolume, 1, callback);

    /// <summary>Plays a clip once, at the square of <see cref="SoundVolume"/> and at the origin.</summary>
    public AudioSource? PlayOneShot(AudioClip? clip, Action? callback) => PlayOneShot(clip, Vector2.Zero, callback);

    /// <summary>The index of the oldest effect with that clip name and that singleton flag, or -1.</summary>
    public int IndexOfSoundFxPool(string name, bool singleton) =>
        sfxPool.FindIndex(effect => effect.Name == name && effect.Singleton == singleton);

    /// <summary>Pauses every effect; a paused effect does not age.</summary>
    public void PauseAllSFX()
    {
        foreach (var (_, source) in EffectsInScene)
            source.Pause();
    }

    /// <summary>Lets every paused effect go on.</summary>
    public void ResumeAllSFX()
    {
        foreach (var (_, source) in EffectsInScene)
            source.Resume();
    }

    /// <summary>Ends every effect, and calls no callback.</summary>
    public void StopAllSFX()
    {
        foreach (var (effect, source) in EffectsInScene)
        {
            source.Stop();
            effect.SceneObject.Destroy();
        }

        sfxPool.Clear();
    }

    private AudioSource? Prolong(AudioClip clip, float life)
    {
        var index = IndexOfSoundFxPool(clip.Name, singleton: true);
        if (index < 0)
            return null;

        var effect = sfxPool[index];
        effect.Time = effect.Duration = life;
        return effect.Source;
    }

    private AudioSource CreateSoundFx(
        AudioClip clip, Vector2 location, float life, bool loops, float volume, bool singleton, float pitch,
        Action? callback)
    {
        var effect = NewChild("TempAudio", location).AddComponent<SoundEffect>();
        var source = effect.SceneObject.AddComponent<AudioSource>();
        Configure(source, _soundFxMixerGroup, RollOff.Logarithmic, _soundFxOn);
        (source.Clip, source.Loops, source.Volume, source.Pitch) = (clip, loops, _soundFxVolume * volume, pitch);

        (effect.Source, effect.OriginalVolume) = (source, volume);
        (effect.Singleton, effect.Callback) = (singleton, callback);
        effect.Time = effect.Duration = life;
        sfxPool.Add(effect);
        source.Play();
        return source;
    }

    /// <summary>Ages the effects, newest first, as far as the first that has finished: one leaves a frame.</summary>
    private void ManageSoundEffects()
    {
        for (var i = sfxPool.Count - 1; i >= 0; i--)
        {
            sfxPool[i].Age(GameTime.Delta);
            if (sfxPool[i].HasFinished)
            {
                Retire(sfxPool[i]);
                return;
            }
        }
    }

    private void Retire(SoundEffect effect)
    {
        effect.Source?.Stop();

        // The callback may play the same clip again, which must not prolong the effect that is leaving.
        effect.Singleton = false;
        Guard.Run(effect, static effect => effect.Callback?.Invoke());
        effect.SceneObject.Destroy();
        sfxPool.Remove(effect);
    }
}
