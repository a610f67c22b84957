using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Copying audio sources.</summary>
public static class AudioSourceExtensions
{
    /// <summary>Plays a copy of a source under the listener. Null without a source, a clip or a listener.</summary>
    public static AudioSource? PlayOnListener(this AudioSource? audioSource)
    {
        if (!audioSource.Exists() || !audioSource.Clip.Exists() || audioSource.Clip.PlayOnListener() is not { } copy)
            return null;

        copy.Copy(audioSource);
        copy.Play();
        return copy;
    }

    /// <summary><b>Takes</b> the other source's settings and playback position, but not its mixer group.</summary>
    public static void Copy(this AudioSource audioSource, AudioSource otherAudioSource)
    {
        audioSource.Enabled = otherAudioSource.Enabled;
        audioSource.Clip = otherAudioSource.Clip;
        audioSource.IsMuted = otherAudioSource.IsMuted;
        audioSource.BypassesEffects = otherAudioSource.BypassesEffects;
        audioSource.BypassesListenerEffects = otherAudioSource.BypassesListenerEffects;
        audioSource.BypassesReverbZones = otherAudioSource.BypassesReverbZones;
        audioSource.PlaysOnWake = otherAudioSource.PlaysOnWake;
        audioSource.Loops = otherAudioSource.Loops;
        audioSource.Priority = otherAudioSource.Priority;
        audioSource.Volume = otherAudioSource.Volume;
        audioSource.Pitch = otherAudioSource.Pitch;
        audioSource.DopplerLevel = otherAudioSource.DopplerLevel;
        audioSource.RollOff = otherAudioSource.RollOff;
        audioSource.MinDistance = otherAudioSource.MinDistance;
        audioSource.SpatialBlend = otherAudioSource.SpatialBlend;
        audioSource.Spread = otherAudioSource.Spread;
        audioSource.MaxDistance = otherAudioSource.MaxDistance;
        audioSource.Pan = otherAudioSource.Pan;

        // The time first, so that the exact sample has the last word.
        audioSource.Position = otherAudioSource.Position;
        audioSource.SamplePosition = otherAudioSource.SamplePosition;
        audioSource.VelocityUpdate = otherAudioSource.VelocityUpdate;
        audioSource.IgnoresListenerPause = otherAudioSource.IgnoresListenerPause;
        audioSource.IgnoresListenerVolume = otherAudioSource.IgnoresListenerVolume;
    }
}
