namespace Foyer.Bench;

/// <summary>The sample, packed and served by its own program, and a player who has chosen a voice.</summary>
internal sealed class ServedSample : IDisposable
{
    private static readonly string Install = Path.Combine(Projects.Artifacts, "sample", "install");

    private readonly ProgramProcess server =
        new(Path.Combine(Projects.Build("samples/Foyer.Sample"), "Foyer.Sample"), ["--serve"]);

    private readonly TempFolder data = new();

    public ServedSample()
    {
        server.WaitForLine("Serving");
        data.Write("ExtraAssets", "ChineseSimplified");
    }

    public ClientProcess Start(string[] command, VirtualDisplay display, int timeScale = 1) =>
        new(["--install", Install, "--data", data.Path, "--time-scale", $"{timeScale}"], display, command);

    public void Dispose()
    {
        server.Dispose();
        data.Dispose();
    }
}
