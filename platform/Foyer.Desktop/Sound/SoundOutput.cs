using Foyer.Engine;

namespace Foyer.Desktop;

/// <summary>Plays the engine's sound from a thread of its own, which no slow frame holds up.</summary>
internal sealed class SoundOutput : IDisposable
{
    private static readonly TimeSpan RefillInterval = TimeSpan.FromMilliseconds(5);

    private readonly SoundStream stream;
    private readonly Thread thread;
    private volatile bool isClosing;

    public SoundOutput(SoundStream stream)
    {
        this.stream = stream;
        thread = new Thread(() => Guard.Run(this, static output => output.Run()))
        {
            Name = "Sound",
            IsBackground = true,
            Priority = ThreadPriority.Highest,
        };
        thread.Start();
    }

    /// <summary>While the game rests, its sounds keep their places and nothing is heard.</summary>
    public bool IsResting { get; set; }

    public void Dispose()
    {
        isClosing = true;
        thread.Join();
    }

    private void Run()
    {
        using var device = SoundDevice.Open();
        stream.HasOutput = device is not null;
        Action<Span<float>> read = Read;
        while (!isClosing && device is { IsConnected: true })
        {
            device.Refill(read);
            Thread.Sleep(RefillInterval);
        }

        stream.HasOutput = false;
        if (!isClosing)
            Log.Warning("There is no sound device; the game goes on in silence.");
    }

    private void Read(Span<float> block)
    {
        if (IsResting)
            block.Clear();
        else
            stream.Read(block);
    }
}
