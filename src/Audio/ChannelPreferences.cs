/*
 * Loads and stores one channel's volume and on flag in PreferenceStore, under the two keys given
 * to its constructor. It holds no values itself, and the flag and the volume are written and
 * deleted separately.
 */
using Foyer.Engine;

namespace Audio;

/// <summary>A channel's two preference keys. The "Mute" key holds 1 while the channel is <b>on</b>.</summary>
internal sealed class ChannelPreferences(string volumeKey, string onKey)
{
    public static ChannelPreferences Music { get; } = new("BGMVol", "BGMMute");

    public static ChannelPreferences Effects { get; } = new("SFXVol", "SFXMute");

    public static ChannelPreferences Voice { get; } = new("VoiceVol", "VoiceMute");

    public float VolumeOr(float fallback) => PreferenceStore.GetFloat(volumeKey, fallback);

    public void Read(ref bool isOn, ref float volume, bool keepVolume)
    {
        // The caller's current value is the fallback: true goes in as 1. Any nonzero number reads
        // as on.
        isOn = PreferenceStore.GetInt(onKey, isOn ? 1 : 0) != 0;
        if (!keepVolume)
            volume = VolumeOr(volume);
    }

    public void WriteOn(bool isOn) => PreferenceStore.SetInt(onKey, isOn ? 1 : 0);

    public void WriteVolume(float volume) => PreferenceStore.SetFloat(volumeKey, volume);

    public void DeleteOn() => PreferenceStore.Delete(onKey);

    public void DeleteVolume() => PreferenceStore.Delete(volumeKey);
}
