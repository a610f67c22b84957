using System.Diagnostics;
using System.Globalization;

/// <summary>
/// Times the frames of the published client from within, which needs nothing of the client: the runtime calls this
/// class before `Main` when DOTNET_STARTUP_HOOKS names its assembly.
/// </summary>
internal static class StartupHook
{
    /// <summary>Begins a line with a frame's milliseconds: the window's whole turn, then the engine's part.</summary>
    public const string Mark = "FRAME ";

    // The version check logs this on the main thread, just before the lists are read.
    public static void Initialize() => Log.Written += static entry =>
    {
        if (entry.Message.StartsWith("latestVersion:", StringComparison.Ordinal))
            Host.Current.Get<FrameWatch>();
    };

    private sealed class FrameWatch : EngineService
    {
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
}
