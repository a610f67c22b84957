using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Playing, mixing and taking apart audio clips.</summary>
public static class AudioClipExtensions
{
    /// <summary>Plays on a new object under the listener, which the caller destroys. Null without a listener.</summary>
    public static AudioSource? PlayOnListener(this AudioClip audioClip)
    {
        if (Search.All<AudioListener>().FirstOrDefault() is not { } listener)
        {
            Log.Error("No listener was found in the scene.");
            return null;
        }

        var source = new SceneObject(audioClip.Name, listener.Transform).AddComponent<AudioSource>();
        source.Clip = audioClip;
        source.Play();
        return source;
    }

    /// <summary>The sum of two clips, value by value: as long as the longer, in the format of the first.</summary>
    public static AudioClip Add(this AudioClip audioClip, AudioClip otherAudioClip)
    {
        var sum = new float[Math.Max(audioClip.Samples, otherAudioClip.Samples) * audioClip.Channels];
        audioClip.Data.CopyTo(sum);
        var other = otherAudioClip.Data;
        for (var i = 0; i < Math.Min(sum.Length, other.Length); i++)
            sum[i] += other[i];

        var name = $"{audioClip.Name} + {otherAudioClip.Name}";
        return new AudioClip(sum, audioClip.Channels, audioClip.Frequency) { Name = name };
    }

    /// <summary>Deals some values out to left and right in turn. Of a single channel, all go to the left.</summary>
    public static void GetUntangledData(
        this AudioClip audioClip, out float[] dataLeft, out float[] dataRight, int offsetSamples, int amountOfValues)
    {
        // Read in place, which leaves no temporary buffer to collect.
        var data = audioClip.Data.Slice(checked(offsetSamples * audioClip.Channels), amountOfValues);
        if (audioClip.Channels < 2)
        {
            (dataLeft, dataRight) = (data.ToArray(), []);
            return;
        }

        (dataLeft, dataRight) = (new float[data.Length / 2], new float[data.Length / 2]);
        for (var i = 0; i < dataLeft.Length; i++)
            (dataLeft[i], dataRight[i]) = (data[2 * i], data[(2 * i) + 1]);
    }

    /// <summary>Deals all of a clip's values out to left and right.</summary>
    public static void GetUntangledData(this AudioClip audioClip, out float[] dataLeft, out float[] dataRight) =>
        audioClip.GetUntangledData(out dataLeft, out dataRight, 0, audioClip.Data.Length);
}
