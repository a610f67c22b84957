/*
 * Calls methods of the updaters and the bundle manifest with one null argument each. Every row of
 * the table pairs the start of the expected error line with a call and its expected result,
 * reduced by Shape to something comparable. One theory runs them all and checks the result, the
 * single logged line and the untouched data folder.
 */
namespace EasyAsset.Tests;

/// <summary>Game code may be compiled without nullable checks: a null argument is one error line, and no change.</summary>
public sealed class NullArgumentTests : IDisposable
{
    private readonly TestHost game = new();

    /// <summary>
    /// The first value fills the line up to the argument's name, as in
    /// "[ResourceUpdate::GetFileHash] filename is null; nothing was done." The calls are delegates,
    /// so their hosts and windows are spawned only when a test runs them, after its game has been
    /// set up.
    /// </summary>
    public static TheoryData<string, Func<object?>, object?> Calls => new()
    {
        { "ExtraAssetsUpdate::StartDownload] host", Done(() => new ExtraAssetsUpdate(null!, "Japanese", null, null).StartDownload()), null },
        { "ExtraAssetsUpdate::DownloadExtraAssets] downloadAssets", Done(() => Voice(Host(), null!).StartDownload()), null },
        { "ExtraAssetsUpdate::StatisticsDownloadAssets] root", () => Voice().StatisticsDownloadAssets(null!, []), 0 },
        { "ExtraAssetsUpdate::CheckForResume] already", () => Voice().CheckForResume("here", null!, []), 0 },
        { "ExtraAssetsUpdate::DownloadAssets] needDownAssets", () => Voice().DownloadAssets("r", "d", "c", [], null!), 0 },
        { "ExtraAssetsUpdate::GetFileHash] filename", () => Voice().GetFileHash(null!), "" },
        { "ResourceUpdate::CheckForResume] path", () => Window().CheckForResume(null!, []), 0 },
        { "ResourceUpdate::GetFileHash] filename", () => Window().GetFileHash(null!), "" },
        { "ResourceUpdate::SaveFile] res", Done(() => Window().SaveFile(null!, "file")), null },
        { "EngineBundleManifest::Load] bundlePath", () => new EngineBundleManifest().Load("bundles/bundles", null!) is { }, true },
        { "EngineBundleManifest::FindBundle] assetName", () => new EngineBundleManifest().FindBundle(null!), (null as string, true) },
        { "EngineBundleManifest::GetDependencies] bundleName", () => new EngineBundleManifest().GetDependencies(null!), 0 },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_null_argument_is_one_error_line_naming_the_operation_and_changes_nothing(
        string line, Func<object?> call, object? result)
    {
        // Shape has to run before the log is read: counting the steps of a task walks them, and a
        // lazily run task does nothing, not even its null check, until then. A count of 0 means it
        // ended without a step.
        Assert.Equal(result, Shape(call()));
        Assert.Equal($"[{line} is null; nothing was done.", Assert.Single(game.Log.Failures));
        Assert.Empty(Directory.GetFileSystemEntries(game.Data.Path));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gives a call without a result the form the table needs, with null as its outcome.
    /// </summary>
    private static Func<object?> Done(Action call) => () =>
    {
        call();
        return null;
    };

    private static TaskHost Host() => TestHost.Spawn<TaskHost>();

    /// <summary>
    /// The callbacks are null in these rows too, yet only the argument under test may be logged.
    /// </summary>
    private static ExtraAssetsUpdate Voice(Behaviour? host = null, string language = "Japanese") =>
        new(host ?? Host(), language, null, null);

    private static ResourceUpdate Window() => TestHost.Spawn<ResourceUpdate>(window => window.Enabled = false);

    /// <summary>What a result comes to: the number of steps of a task, and whether a pair carries an error.</summary>
    private static object? Shape(object? result) => result switch
    {
        IEnumerable<Wait> steps => steps.Count(),
        string[] names => names.Length,
        ValueTuple<string?, Errors.Error?> pair => (pair.Item1, pair.Item2 is not null),
        _ => result,
    };
}
