using System.Buffers;

namespace Foyer.Engine;

/// <summary>The HTTP client for content: it streams bodies of any size, and gives up on a silent server.</summary>
public sealed class Downloader : EngineService
{
    private readonly Transport transport = Host.Current.Get<Transport>();
    private readonly TimeSpan stallLimit = Host.Current.Options.StallLimit;

    /// <summary>Whether a cache on the way may answer in the server's place. The client itself keeps none.</summary>
    public bool AllowsCaching { get; set; } = true;

    /// <summary>The most bytes that are taken off the connection at once.</summary>
    public int ReceiveBufferSize { get; set; } = 64 * 1024;

    /// <summary>GETs a URL on a worker, handing on a successful answer's body piece by piece. Never faults.</summary>
    public async Task<Download> Get(string url, Action<ReadOnlySpan<byte>> take, CancellationToken cancellation)
    {
        using var watchdog = transport.NewCancellation(cancellation);
        try
        {
            var receiving = Task.Run(() => Receive(url, take, watchdog), CancellationToken.None);
            return new Download(DownloadState.Finished, await receiving.ConfigureAwait(false));
        }
        catch (OperationCanceledException)
        {
            return new Download(cancellation.IsCancellationRequested ? DownloadState.Cancelled
                : watchdog.IsCancellationRequested ? DownloadState.Stalled
                : DownloadState.NoConnection);
        }
        catch (Exception failure)
        {
            return new Download(DownloadState.Error, Error: failure);
        }
    }

    private async Task<bool> Receive(string url, Action<ReadOnlySpan<byte>> take, CancellationTokenSource watchdog)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (!AllowsCaching)
            request.Headers.CacheControl = new() { NoCache = true };

        watchdog.CancelAfter(stallLimit);
        using var response = await transport.Send(request, watchdog.Token);
        if (!response.IsSuccessStatusCode)
            return false;

        var source = await response.Content.ReadAsStreamAsync(watchdog.Token);
        using var buffer = MemoryPool<byte>.Shared.Rent(ReceiveBufferSize);
        while (true)
        {
            watchdog.CancelAfter(stallLimit);
            var count = await source.ReadAsync(buffer.Memory, watchdog.Token);
            if (count == 0)
                return true;

            take(buffer.Memory.Span[..count]);
        }
    }
}
