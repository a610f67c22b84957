/*
 * Writes an archive of 500 assets of 1 MiB of noise, loads one from the middle through the real
 * manifest and loader, and reports how many bytes the process read for it. The figure is set
 * against one asset's share of the file.
 */
using BuildTool;
using EasyAsset;

namespace Foyer.Bench;

/// <summary>How much of a large archive the loader reads for one asset, as the system counts it.</summary>
internal sealed class ArchiveBenchmark : IBenchmark
{
    private const int Entries = 500;
    private const int EntryLength = 1 << 20;

    public string Name => "archive";

    public IEnumerable<Need> Needs => [Need.Linux];

    /// <summary>
    /// A running total of the bytes that read calls returned, those from the page cache included,
    /// so a file that was just written still counts.
    /// </summary>
    private static long BytesRead => ProcessFacts.Read(Environment.ProcessId, "io", "rchar");

    public void Run(Report report)
    {
        using var host = new TestHost();
        var map = new AssetsManifest();
        host.Data.WriteArchive("bundles/bundles", writer => writer.Add(new ArchiveManifest()));
        host.Data.WriteArchive("bundles/large", writer =>
        {
            for (var index = 0; index < Entries; index++)
            {
                writer.Add($"asset{index}.bytes", PendingPatch.Noise(EntryLength));
                map.Assets[$"asset{index}"] = "large";
            }
        });
        AssetsManifest.Save(host.Data["bundles/reflection_manifest.yaml"], map);

        var (manifest, loader) = (new EngineBundleManifest(), new AssetBundleLoader());
        manifest.Load("bundles/bundles");
        loader.UseManifest(manifest, TestHost.Spawn<TaskHost>());

        // Taken after the manifest is loaded, to leave its reading out.
        var before = BytesRead;
        _ = loader.LoadTextAsset($"asset{Entries / 2}") ?? throw new InvalidOperationException("It did not load.");
        var read = BytesRead - before;

        var size = new FileInfo(host.Data["bundles/large"]).Length;
        var detail = $"{read:N0} of {size:N0} bytes";
        // Reading just the share gives 1, and reading the whole archive gives 500. The limit of
        // 1.1 allows about 1.15 million bytes.
        report.AtMost("read for one of 500 assets, against its share", (double)read * Entries / size, 1.1, "x", detail);
    }
}
