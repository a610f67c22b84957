using System.Buffers;
using System.Runtime.ExceptionServices;

namespace Foyer.Engine;

/// <summary>
/// The HTTP client for content: it streams bodies up to the limit that it is given, and gives up on a silent server.
/// </summary>
public sealed class Downloader : EngineService
{
    private readonly Transport transport = Host.Current.Get<Transport>();
    private readonly TimeSpan stallLimit = Host.Current.Options.StallLimit;

    /// <summary>Whether a cache on the way may answer in the server's place. The client itself keeps none.</summary>
    public bool AllowsCaching { get; set; } = true;

    /// <summary>The most bytes of a body that are held in memory.</summary>
    public int ReceiveBufferSize { get; set; } = 64 * 1024;

    /// <summary>
    /// GETs a URL on a worker, handing on a successful answer's body piece by piece. Never faults. A body longer than
    /// <paramref name="maxLength"/> (one of <see cref="AnswerLimits"/>: a text, unless the body goes to a file), or
    /// than the room left on the disk of the folder <paramref name="disk"/> when that is given, ends the download in
    /// <see cref="DownloadState.Error"/>, as any failure does, with an error whose message says why; so does a time-out,
    /// which ends in <see cref="DownloadState.NoConnection"/> or <see cref="DownloadState.Stalled"/>.
    /// </summary>
    public async Task<Download> Get(
        string url, Action<ReadOnlySpan<byte>> take, CancellationToken cancellation,
        long maxLength = AnswerLimits.Text, string? disk = null)
    {
        using var watchdog = transport.NewCancellation(cancellation);
        try
        {
            var receiving = Task.Run(() => Receive(url, take, watchdog, maxLength, disk), CancellationToken.None);
            return new Download(DownloadState.Finished, await receiving.ConfigureAwait(false));
        }
        catch (OperationCanceledException failure)
        {
            return cancellation.IsCancellationRequested ? new Download(DownloadState.Cancelled)
                : watchdog.IsCancellationRequested ? new Download(DownloadState.Stalled, Error: Silence(failure, url))
                : new Download(DownloadState.NoConnection, Error: Explained(failure, url));
        }
        catch (Exception failure)
        {
            return new Download(DownloadState.Error, Error: Explained(failure, url));
        }
    }

    /// <summary>The failure itself if its message says why it happened; else one that does, with it inside.</summary>
    private Exception Explained(Exception failure, string url)
    {
        var why = transport.Explain(failure, url);
        if (why == failure.Message)
            return failure;

        var kind = (failure as HttpRequestException)?.HttpRequestError ?? HttpRequestError.Unknown;
        var explained = new HttpRequestException(kind, why, failure);
        return ExceptionDispatchInfo.SetCurrentStackTrace(explained);
    }

    /// <summary>
    /// Why the watchdog gave up: the host ended, or the server (at a URL that was sent, so one that parses) said nothing
    /// for too long.
    /// </summary>
    private Exception Silence(Exception failure, string url)
    {
        var why = transport.IsShutDown ? "The request was given up."
            : FormattableString.Invariant(
                $"The server at {new Uri(url).Authority} sent nothing for {stallLimit.TotalSeconds} s.");
        return ExceptionDispatchInfo.SetCurrentStackTrace(new TimeoutException(why, failure));
    }

    private async Task<bool> Receive(
        string url, Action<ReadOnlySpan<byte>> take, CancellationTokenSource watchdog, long maxLength, string? disk)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (!AllowsCaching)
            request.Headers.CacheControl = new() { NoCache = true };

        watchdog.CancelAfter(stallLimit);
        using var response = await transport.Send(request, watchdog.Token);
        if (!response.IsSuccessStatusCode)
            return false;

        await using var source = await AnswerBody.Open(response.Content, maxLength, disk, watchdog.Token);
        using var buffer = MemoryPool<byte>.Shared.Rent(ReceiveBufferSize);
        var half = ReceiveBufferSize / 2;
        var taking = Task.CompletedTask;
        try
        {
            // One half of the buffer fills while the other is taken, so hashing and writing do not hold up the line.
            for (var start = 0; ; start = half - start)
            {
                var piece = await Fill(buffer.Memory.Slice(start, half), source, watchdog);
                await taking;
                taking = Task.Run(() => take(piece.Span), CancellationToken.None);
                if (piece.Length < half)
                    return true;
            }
        }
        finally
        {
            await taking;
        }
    }

    /// <summary>Returns the part that was filled, which falls short only at the end of the body.</summary>
    private async Task<Memory<byte>> Fill(Memory<byte> room, Stream source, CancellationTokenSource watchdog)
    {
        var filled = 0;
        for (var count = -1; count != 0 && filled < room.Length; filled += count)
        {
            watchdog.CancelAfter(stallLimit);
            count = await source.ReadAsync(room[filled..], watchdog.Token);
        }

        return room[..filled];
    }
}
