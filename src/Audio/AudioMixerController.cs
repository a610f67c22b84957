using Foyer.Engine;
using static System.FormattableString;

namespace Audio;

/// <summary>Writes a linear volume and a mute flag to one of a mixer's exposed parameters, as decibels.</summary>
public class AudioMixerController
{
    // -80 dB.
    private const float Quietest = 0.0001f;

    [Stored] private string? _exposedVolumeParamName = "";
    private bool _mute;
    private float _volume;
    [Stored] private AudioMixer? _audioMixer;

    /// <summary>Whether the group is muted. Unmuting before any volume was set leaves it silent.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            var volume = value ? 0 : _volume;
            Log.Info(Invariant($"Mute: mute={value}, value={value}, volume={volume}"));
            SetAudioMixerVolume(volume);
        }
    }

    /// <summary>The volume, 0 to 1. It reads 0 in every run until it is set, whatever the mixer holds.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Volumes.Clamp01(value);
            Log.Info(Invariant($"Volume: mute={_mute}, value={value}, volume={_volume}"));
            if (!_mute)
                SetAudioMixerVolume(_volume);
        }
    }

    /// <summary>The mixer that is written to. Setting it writes nothing.</summary>
    public AudioMixer? Mixer { get => _audioMixer; set => _audioMixer = value; }

    /// <summary>Whether the controller is muted or, if that is to count, its volume is 0.</summary>
    public bool IsMuted(bool includeVolume) => _mute || (includeVolume && _volume < 8 * float.Epsilon);

    private void SetAudioMixerVolume(float volume)
    {
        if (_exposedVolumeParamName is not { Length: > 0 } name)
            return;

        var decibels = 20 * MathF.Log10(Math.Max(volume, Quietest));
        Log.Info(Invariant($"SetAudioMixerVolume: name={name}, value={volume}, mute={_mute}, decibel={decibels}"));
        if (_audioMixer.Exists())
            _audioMixer.SetDecibels(name, decibels);
    }
}
