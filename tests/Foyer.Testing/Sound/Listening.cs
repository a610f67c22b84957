using Foyer.Engine;

namespace Foyer.Testing;

public static class Listening
{
    /// <summary>Runs frames for some seconds in the place of a sound device, and returns what was mixed.</summary>
    public static AudioClip Listen(this TestHost host, double seconds = 0.02)
    {
        var stream = host.Engine.Get<SoundStream>();
        var block = 2 * (int)(TestHost.FrameTime.TotalSeconds * SoundStream.Frequency);
        var heard = new float[block * (int)Math.Round(seconds / TestHost.FrameTime.TotalSeconds)];
        stream.HasOutput = true;
        for (var at = 0; at < heard.Length; at += block)
        {
            stream.Read(heard.AsSpan(at, block));
            host.Step();
        }

        stream.HasOutput = false;
        return new AudioClip(heard, channels: 2, SoundStream.Frequency);
    }
}
