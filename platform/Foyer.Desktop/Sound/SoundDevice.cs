using Foyer.Engine;

namespace Foyer.Desktop;

/// <summary>The system's default sound device, as a short queue of stereo blocks.</summary>
internal sealed class SoundDevice : IDisposable
{
    // Eight blocks of 10 ms: enough to sit out a garbage collection, and soon enough for a click to feel at once.
    private const int QueueLength = 8;
    private const int BlockSamples = SoundStream.Frequency / 100;

    private readonly float[] block = new float[2 * BlockSamples];
    private readonly nint device;
    private readonly nint context;
    private readonly uint source;

    private SoundDevice(nint device, nint context)
    {
        (this.device, this.context) = (device, context);
        OpenAl.MakeContextCurrent(context);
        OpenAl.MakeSources(1, out source);

        // The stream is mixed already; left alone, the library would place its two sides in a virtual room.
        OpenAl.SetSourceValue(source, OpenAl.DirectChannels, 1);
        for (var i = 0; i < QueueLength; i++)
        {
            OpenAl.MakeBuffers(1, out var buffer);
            Queue(buffer);
        }
    }

    public bool IsConnected
    {
        get
        {
            OpenAl.GetDeviceValue(device, OpenAl.DeviceConnected, 1, out var isConnected);
            return isConnected != 0;
        }
    }

    /// <summary>Null when there is no device.</summary>
    public static SoundDevice? Open()
    {
        Alsa.Hush();
        var device = OpenAl.OpenDevice();
        if (device == 0)
            return null;
        if (OpenAl.CreateContext(device) is not 0 and var context)
            return new SoundDevice(device, context);

        OpenAl.CloseDevice(device);
        return null;
    }

    /// <summary>Replaces the blocks that have been played, and starts the queue if it is new or has run dry.</summary>
    public void Refill(Action<Span<float>> read)
    {
        // The state first: starting a queue that ran dry after the count would repeat the blocks left in it.
        OpenAl.GetSourceValue(source, OpenAl.SourceState, out var state);
        OpenAl.GetSourceValue(source, OpenAl.BuffersProcessed, out var played);
        for (var i = 0; i < played; i++)
        {
            OpenAl.UnqueueBuffers(source, 1, out var buffer);
            read(block);
            Queue(buffer);
        }

        if (state != OpenAl.Playing)
            OpenAl.Play(source);
    }

    /// <summary>The source goes with its context, and the buffers with their device.</summary>
    public void Dispose()
    {
        OpenAl.MakeContextCurrent(0);
        OpenAl.DestroyContext(context);
        OpenAl.CloseDevice(device);
    }

    private void Queue(uint buffer)
    {
        OpenAl.FillBuffer(buffer, OpenAl.StereoFloats, block, block.Length * sizeof(float), SoundStream.Frequency);
        OpenAl.QueueBuffers(source, 1, buffer);
    }
}
