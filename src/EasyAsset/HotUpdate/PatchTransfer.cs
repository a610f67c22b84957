using System.Globalization;
using System.Security.Cryptography;
using BuildTool;
using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

/// <summary>
/// One pass of files on their way into the content folder. A body is hashed while it is spooled, staged in
/// <paramref name="downPath"/> once its hash is right, and applied by a rename into <paramref name="copyPath"/>.
/// So a pass may be cut off anywhere: every file is whole, and what was verified is found again.
/// </summary>
/// <param name="root">The URL of the server's "Patches" folder.</param>
/// <param name="downPath">The download folder.</param>
/// <param name="copyPath">The content folder.</param>
/// <param name="staged">The names verified in the download folder in this pass; nothing else there is applied.</param>
internal sealed class PatchTransfer(string root, string downPath, string copyPath, Dictionary<string, string> staged)
{
    private const int Tries = 3;
    private const float SecondsBetweenTries = 2;

    private readonly Downloader downloader = Host.Current.Get<Downloader>();
    private readonly string spool = DataFolder.Spool;
    private readonly Dictionary<string, Task> flushes = [];

    /// <summary>Whether <see cref="Apply"/> has put every staged file in its place, and on the disk.</summary>
    public bool IsApplied { get; private set; }

    /// <summary>Tries to stage a file, a few times. Its name is among the staged if that worked.</summary>
    public IEnumerable<Wait> Fetch(string name, PatchVersionAssetsManifestInfo file)
    {
        var folder = UnixPath.Combine(root, file.patchVer.ToString(CultureInfo.InvariantCulture));
        var url = UnixPath.Combine(folder, Uri.EscapeDataString(name));
        var interest = new CancellationTokenSource();
        Task<(Download, string?)>? fetching = null;
        try
        {
            for (var tries = 1; ; tries++)
            {
                fetching = Task.Run(() => Stage(url, name, file.hash, interest.Token));
                yield return Wait.For(fetching);

                var (download, received) = fetching.Result;
                if (download.Succeeded)
                    break;

                LogFailure(download, UnixPath.Combine(folder, name));
                if (received is not null)
                    Log.Error($"The hash of {name} differs: expected {Log.Excerpt(file.hash)}, received {received}");
                if (tries == Tries)
                    yield break;

                Log.Warning($"Retrying... Attempt {tries}/{Tries}");
                yield return Wait.Seconds(SecondsBetweenTries);
            }

            // The disk catches up while the next file arrives.
            staged[name] = name;
            flushes[name] = Flush(name);
        }
        finally
        {
            // A task that is stopped takes its request with it; the source goes once the worker has let it go.
            interest.Cancel();
            if (fetching is null || fetching.IsCompleted)
                interest.Dispose();
            else
                _ = fetching.ContinueWith(_ => interest.Dispose(), TaskScheduler.Default);
        }
    }

    /// <summary>Goes through the names, one a frame, and applies the staged. A failure is logged and ends it.</summary>
    public IEnumerable<Wait> Apply(IEnumerable<string> names, Action<int>? counted = null)
    {
        foreach (var step in ApplySteps(names, counted))
        {
            yield return Wait.For(step);

            if (step.Exception is { } failure)
            {
                Log.Error($"[PatchTransfer::Apply] Applying the files failed! path={copyPath}");
                Log.Exception(failure.GetBaseException());
                yield break;
            }
        }

        IsApplied = true;
    }

    /// <summary>Removes the download folder and the spool. What will not go is logged, and does no harm.</summary>
    public static Task CleanUp(string downPath)
    {
        string[] folders = [downPath, DataFolder.Spool];
        return Task.Run(() =>
        {
            foreach (var folder in folders.Where(Directory.Exists))
                Guard.Run(folder, static folder => Directory.Delete(folder, recursive: true));
        });
    }

    private static void LogFailure(Download download, string url)
    {
        Log.Error($"Down AB Fail state:{download.State}  path:{Log.Excerpt(url)}");
        if (download.State == DownloadState.Error)
            Log.Error(download.Error is { } error ? $"{error.Message}\n{error.StackTrace}" : "No Exception");
        else if (download.Error is { } reason)
            Log.Error(reason.Message); // which limit ran out, for a stall or a connection never made
    }

    /// <summary>The download, and the hash of a body that arrived whole but is not the one that the list names.</summary>
    private async Task<(Download, string?)> Stage(
        string url, string name, string? hash, CancellationToken cancellation)
    {
        try
        {
            Directory.CreateDirectory(spool);
            using var file = new AtomicFile(UnixPath.Combine(downPath, name), draft: UnixPath.Combine(spool, name));
            using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
            var download = await downloader.Get(url, Take, cancellation, AnswerLimits.File, spool);
            if (!download.Succeeded)
                return (download, null);

            var received = Convert.ToHexStringLower(digest.GetCurrentHash());
            if (received != hash)
                return (download with { Succeeded = false }, received);

            file.Commit(flush: false);
            return (download, null);

            void Take(ReadOnlySpan<byte> piece)
            {
                digest.AppendData(piece);
                file.Draft.Write(piece);
            }
        }
        catch (Exception failure)
        {
            return (new Download(DownloadState.Error, Error: failure), null);
        }
    }

    private Task Flush(string name) => Task.Run(() => AtomicFile.Flush(UnixPath.Combine(downPath, name)));

    /// <summary>Even a rename is a worker's job: it frees the file that it replaces, which may be large.</summary>
    private IEnumerable<Task> ApplySteps(IEnumerable<string> names, Action<int>? counted)
    {
        // What an earlier pass staged may not have reached the disk either.
        yield return Task.Run(
            () => Task.WhenAll(staged.Keys.Select(name => flushes.GetValueOrDefault(name) ?? Flush(name))));

        foreach (var (index, name) in names.Index())
        {
            yield return staged.ContainsKey(name)
                ? Task.Run(() => AtomicFile.Move(UnixPath.Combine(downPath, name), UnixPath.Combine(copyPath, name)))
                : Task.CompletedTask;
            counted?.Invoke(index + 1);
        }

        yield return Task.Run(() => AtomicFile.FlushFolder(copyPath));
    }
}
