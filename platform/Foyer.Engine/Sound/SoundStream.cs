using System.Runtime.InteropServices;

namespace Foyer.Engine;

/// <summary>
/// All sources, mixed into one stereo stream. An output reads it at its own pace, on a thread of its own; while there
/// is none, the frames move the sources on, so that they end all the same.
/// </summary>
public sealed class SoundStream : EngineService
{
    /// <summary>The stream's samples a second.</summary>
    public const int Frequency = 48_000;

    private double owedSamples;

    /// <summary>Whether something calls <see cref="Read"/>. Any thread may set it.</summary>
    public bool HasOutput { get; set; }

    internal Lock Gate { get; } = new();

    /// <summary>Those that play or are paused. One that ends takes itself out, so walk the list backwards.</summary>
    internal List<Playhead> Playheads { get; } = [];

    internal float ListenerVolume { get; set; } = 1;

    internal bool IsListenerPaused { get; set; }

    /// <summary>Mixes the next few milliseconds: left and right in turn, -1 to 1. Any thread may call it.</summary>
    public void Read(Span<float> block)
    {
        block.Clear();
        lock (Gate)
        {
            for (var i = Playheads.Count - 1; i >= 0; i--)
                Playheads[i].AddTo(MemoryMarshal.Cast<float, Vector2>(block));
        }

        foreach (ref var value in block)
            value = Limit.Between(value, -1, 1);
    }

    /// <inheritdoc/>
    protected internal override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Input || HasOutput)
            return;

        owedSamples += (double)GameTime.RealDelta * Frequency;
        var samples = (int)Math.Round(owedSamples);
        owedSamples -= samples;
        lock (Gate)
        {
            for (var i = Playheads.Count - 1; i >= 0; i--)
                Playheads[i].Skip(samples);
        }
    }
}
