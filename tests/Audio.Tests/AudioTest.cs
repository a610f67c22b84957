/*
 * Gives each audio test a host of its own and one check, which compares the loudness of 400 and
 * 1000 Hz in a frame of sound, each within 0.025.
 */
namespace Audio.Tests;

public abstract class AudioTest : IDisposable
{
    protected const int Low = 400;
    protected const int High = 1000;

    protected static AudioManager Manager => AudioManager.Instance!;

    protected TestHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Listens for one frame.</summary>
    protected void AssertHeard(double low, double high)
    {
        var heard = Host.Listen();
        Assert.Equal(low, heard.Level(Low), 0.025);
        Assert.Equal(high, heard.Level(High), 0.025);
    }
}
