using System.Diagnostics;
using System.Globalization;

namespace Foyer.Bench;

/// <summary>A probe that times the client's frames.</summary>
internal sealed class FrameWatch : EngineService
{
    /// <summary>Begins a line with a frame's milliseconds: the window's whole turn, then the engine's part.</summary>
    public const string Mark = "FRAME ";

    private readonly Stopwatch turn = Stopwatch.StartNew();
    private double engine;

    protected override void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.DrawOverlay)
            engine = turn.Elapsed.TotalMilliseconds;
        if (phase != FramePhase.Input)
            return;

        var whole = turn.Elapsed.TotalMilliseconds;
        turn.Restart();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Mark}{whole} {engine}"));
    }
}
