using Foyer.Bench;

/// <summary>
/// Puts a probe, which is an engine service, into the published client. The client needs no code for it: the runtime
/// calls this class before `Main` when DOTNET_STARTUP_HOOKS names its assembly.
/// </summary>
internal static class StartupHook
{
    private const string Probe = "FOYER_PROBE";

    /// <summary>The command that starts the client with a probe, which joins in at the version check.</summary>
    public static string[] ClientWith<TProbe>()
        where TProbe : EngineService, new() =>
    [
        "/usr/bin/env",
        $"DOTNET_STARTUP_HOOKS={typeof(StartupHook).Assembly.Location}",
        $"{Probe}={typeof(TProbe).FullName}",
        PublishedClient.Executable,
    ];

    // The version check logs this on the main thread, just before the lists are read.
    public static void Initialize() => Log.Written += static entry =>
    {
        if (!entry.Message.StartsWith("latestVersion:", StringComparison.Ordinal))
            return;

        var probe = Type.GetType(Environment.GetEnvironmentVariable(Probe)!, throwOnError: true)!;
        typeof(Host).GetMethod(nameof(Host.Get))!.MakeGenericMethod(probe).Invoke(Host.Current, null);
    };
}
