using System.Net;
using System.Text;

namespace Foyer.Engine;

/// <summary>
/// One request to an http(s) URL, or one read of "file://" followed by a path as it stands, unescaped. Make it, set it
/// up, wait for <see cref="Send"/>, then read what came of it. It never throws: see <see cref="Error"/>. Sent from a
/// task's step, it is given up when the task's owner is destroyed.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private const string FileScheme = "file://";
    private const string FormType = "application/x-www-form-urlencoded";

    // How much longer than its limit a blocked main thread waits for a request that does not heed it, such as one
    // whose body is still being decoded.
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    // A limit that is set as long as this or longer, or as infinite, is the game's wish to wait without one.
    private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(int.MaxValue) - Grace;

    private readonly HttpMethod method;
    private readonly byte[]? body;
    private readonly string? bodyType;
    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource release = new();
    private readonly CancellationToken released;
    private readonly Lock gate = new();
    private bool isAbandoned;
    private string? targetFile;
    // Handed the request's own cancellation, so that a decoding stops with the request and with its owner.
    private Func<byte[], CancellationToken, Asset>? decode;
    private Task? sending;
    private int isReleased;

    private WebRequest(HttpMethod method, string url, byte[]? body = null, string? bodyType = null) =>
        (this.method, Url, this.body, this.bodyType, released) = (method, url, body, bodyType, release.Token);

    /// <summary>The URL as it was given.</summary>
    public string Url { get; }

    /// <summary>The headers that were set, by name in any case.</summary>
    public IReadOnlyDictionary<string, string> Headers => headers;

    /// <summary>
    /// How long the whole request may take, by the wall clock. Without limit unless set, but for
    /// <see cref="SendAndWait"/>, which takes the host's <see cref="HostOptions.WaitLimit"/>.
    /// </summary>
    public TimeSpan? TimeLimit { get; set; }

    /// <summary>
    /// The most bytes of the answer's body that are taken; a longer one fails the request. By default the limit of its
    /// kind in <see cref="AnswerLimits"/>: a file, a picture or sound, or else a text. An error page counts as a
    /// text. A file read by its path is taken whole.
    /// </summary>
    public long MaxLength { get; set; } = AnswerLimits.Text;

    /// <summary>Whether the request has ended, well or badly.</summary>
    public bool IsDone => sending is { IsCompleted: true } || Volatile.Read(ref isAbandoned);

    /// <summary>Whether the request has ended without an <see cref="Error"/>.</summary>
    public bool Succeeded => IsDone && Error is null;

    /// <summary>What went wrong, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>Whether the request could not be sent, or its answer did not arrive whole.</summary>
    public bool IsConnectionError { get; private set; }

    /// <summary>Whether the server answered with a status of 400 or above.</summary>
    public bool IsHttpError => Status >= 400;

    /// <summary>The answer's status: 200 for a file that was read, 0 without an answer.</summary>
    public long Status { get; private set; }

    /// <summary>The answer's headers, by name in any case.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => responseHeaders;

    /// <summary>The answer's body, an error page's too; empty when it went to a file.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The answer's body as UTF-8.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>What <see cref="GetAsset"/> made of the body, or null.</summary>
    public Asset? Asset { get; private set; }

    /// <summary>The picture that <see cref="GetTexture"/> fetched, or null.</summary>
    public Texture? Texture => Asset as Texture;

    /// <summary>A GET.</summary>
    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    /// <summary>A GET whose body replaces a file once it is whole. An error page is not written.</summary>
    public static WebRequest GetFile(string url, string path) =>
        new(HttpMethod.Get, url) { targetFile = path, MaxLength = AnswerLimits.File };

    /// <summary>A GET whose body is made into an asset, on a worker.</summary>
    public static WebRequest GetAsset(string url, Func<byte[], Asset> decode) =>
        Decoded(url, (bytes, _) => decode(bytes));

    /// <summary>A GET of a PNG or JPEG picture.</summary>
    public static WebRequest GetTexture(string url) => GetAsset(url, static bytes => Texture.Decode(bytes));

    /// <summary>A GET of a sound. Its <see cref="Asset"/> is a clip, named as the file that the URL ends in.</summary>
    public static WebRequest GetAudioClip(string url, AudioFormat format) => Decoded(url, (bytes, cancellation) =>
    {
        var clip = SoundFile.Decode(bytes, format, cancellation);
        clip.Name = Path.GetFileNameWithoutExtension(Uri.UnescapeDataString(url.Split('?', '#')[0]));
        return clip;
    });

    private static WebRequest Decoded(string url, Func<byte[], CancellationToken, Asset> decode) =>
        new(HttpMethod.Get, url) { decode = decode, MaxLength = AnswerLimits.Media };

    /// <summary>A HEAD.</summary>
    public static WebRequest Head(string url) => new(HttpMethod.Head, url);

    /// <summary>A PUT of bytes, which have no content type unless a header gives one.</summary>
    public static WebRequest Put(string url, byte[] body) => new(HttpMethod.Put, url, body);

    /// <summary>A POST of bytes, which have no content type unless a header gives one.</summary>
    public static WebRequest Post(string url, byte[] body) => new(HttpMethod.Post, url, body);

    /// <summary>A POST of a form.</summary>
    public static WebRequest PostForm(string url, WebForm form) => new(HttpMethod.Post, url, form.Encode(), FormType);

    /// <summary>A POST of one text, URL-encoded, as a form.</summary>
    public static WebRequest PostForm(string url, string text) =>
        new(HttpMethod.Post, url, Encoding.ASCII.GetBytes(Uri.EscapeDataString(text)), FormType);

    /// <summary>Sets or replaces a header. With a line break in a value the request fails, unsent.</summary>
    public void SetHeader(string name, string value) => headers[name] = value;

    /// <summary>Starts the request on a worker, once. The task never faults.</summary>
    public Task Send() => Start(Host.Current.Get<Transport>(), TimeLimit);

    /// <summary>
    /// Sends the request and blocks until it has ended, which is within its <see cref="TimeLimit"/>, or else the
    /// host's <see cref="HostOptions.WaitLimit"/>, which also bounds a limit longer than a wait can hold (such as
    /// <see cref="Timeout.InfiniteTimeSpan"/>). Prefer a task that waits for <see cref="Send"/>.
    /// </summary>
    public void SendAndWait()
    {
        var transport = Host.Current.Get<Transport>();
        var limit = TimeLimit ?? transport.WaitLimit;

        // The main thread never waits without a bound: a limit longer than a wait can hold gives way to the host's.
        var wait = Bounded(limit) ?? Bounded(transport.WaitLimit) ?? LongestWait;
        if (Start(transport, limit).Wait(wait))
            return;

        // The worker has not heeded the limit, and may still be decoding: what it makes now is never published, so
        // that the caller reads one outcome, this one, while the worker runs on.
        lock (gate)
        {
            Volatile.Write(ref isAbandoned, true);
            (Error, IsConnectionError) = ("The request timed out.", true);
        }

        Dispose();
    }

    private static TimeSpan? Bounded(TimeSpan limit) =>
        limit >= TimeSpan.Zero && limit < LongestWait ? limit + Grace : null;

    /// <summary>Gives up a request that is under way. What has arrived stays readable.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref isReleased, 1) == 1)
            return;

        // Cancelled before it is disposed, so that a request sent later is given up at once.
        release.Cancel();
        release.Dispose();
    }

    private Task Start(Transport transport, TimeSpan? limit)
    {
        if (sending is not null)
            return sending;

        // Taken here, on the main thread: the worker cannot know which task sent it.
        var owner = FrameTask.OwnerLifetime;
        return sending = Task.Run(() => Run(transport, limit, owner));
    }

    private async Task Run(Transport transport, TimeSpan? limit, CancellationToken owner)
    {
        using var cancellation = transport.NewCancellation(owner, released);
        var outcome = new Outcome();
        try
        {
            cancellation.CancelAfter(limit ?? Timeout.InfiniteTimeSpan);
            using var request = IsFileRead ? null : Compose();
            using var response = request is null ? OpenFile() : await transport.Send(request, cancellation.Token);
            await Receive(response, outcome, cancellation.Token);
            outcome.HasArrived = true;

            if (outcome.Status >= 400)
                outcome.Error = $"HTTP {outcome.Status} {Log.Excerpt(response.ReasonPhrase)}";
            else
                outcome.Asset = decode?.Invoke(outcome.Bytes, cancellation.Token);
        }
        catch (Exception failure)
        {
            outcome.Error = failure is not OperationCanceledException || !cancellation.IsCancellationRequested
                ? transport.Explain(failure, Url)
                : released.IsCancellationRequested || owner.IsCancellationRequested || transport.IsShutDown
                    ? "The request was given up."
                    : "The request timed out.";
        }

        Publish(outcome);
    }

    private void Publish(Outcome outcome)
    {
        lock (gate)
        {
            if (isAbandoned)
                return;

            (Status, Bytes, Asset, Error) = (outcome.Status, outcome.Bytes, outcome.Asset, outcome.Error);
            IsConnectionError = outcome.Error is not null && !outcome.HasArrived;
            foreach (var (name, value) in outcome.Headers)
                responseHeaders[name] = value;
        }
    }

    private bool IsFileRead => Url.StartsWith(FileScheme, StringComparison.Ordinal);

    private HttpResponseMessage OpenFile() =>
        new(HttpStatusCode.OK) { Content = new StreamContent(File.OpenRead(Url[FileScheme.Length..])) };

    private HttpRequestMessage Compose()
    {
        var request = new HttpRequestMessage(method, new Uri(Url, UriKind.Absolute));
        if (body is not null)
            request.Content = new ByteArrayContent(body);
        if (bodyType is not null)
            headers.TryAdd("Content-Type", bodyType);

        // Values go out as they stand, unparsed, so nothing but this check keeps one from forging further headers.
        foreach (var (name, value) in headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n', '\0'))
                throw new FormatException($"The value of the header {name} holds a line break.");
            if (request.Headers.TryAddWithoutValidation(name, value))
                continue;

            request.Content ??= new ByteArrayContent([]);
            if (!request.Content.Headers.TryAddWithoutValidation(name, value))
                throw new FormatException($"'{name}' is no name for a header.");
        }

        return request;
    }

    private async Task Receive(HttpResponseMessage response, Outcome outcome, CancellationToken cancellation)
    {
        outcome.Status = (long)response.StatusCode;
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            outcome.Headers[name] = values.ToString();

        if (method == HttpMethod.Head)
            return;

        if (targetFile is null || !response.IsSuccessStatusCode)
        {
            var limit = IsFileRead ? Array.MaxLength
                : response.IsSuccessStatusCode ? MaxLength
                : Math.Min(MaxLength, AnswerLimits.Text);
            outcome.Bytes = await AnswerBody.Read(response.Content, limit, cancellation);
            return;
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(targetFile))!;
        Directory.CreateDirectory(folder);
        await using var source = await AnswerBody.Open(response.Content, MaxLength, folder, cancellation);
        using var file = new AtomicFile(targetFile);
        await source.CopyToAsync(file.Draft, cancellation);
        file.Commit();
    }

    // What the worker makes of the exchange, kept apart until it is published whole.
    private sealed class Outcome
    {
        public long Status { get; set; }

        public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

        public byte[] Bytes { get; set; } = [];

        public Asset? Asset { get; set; }

        public string? Error { get; set; }

        public bool HasArrived { get; set; }
    }
}
