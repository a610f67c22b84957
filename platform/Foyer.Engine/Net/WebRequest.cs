using System.Net;
using System.Text;

namespace Foyer.Engine;

/// <summary>
/// One request to an http(s) URL, or one read of "file://" followed by a path as it stands, unescaped. Make it, set it
/// up, wait for <see cref="Send"/>, then read what came of it. It never throws: see <see cref="Error"/>.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private const string FileScheme = "file://";
    private const string FormType = "application/x-www-form-urlencoded";

    private readonly HttpMethod method;
    private readonly byte[]? body;
    private readonly string? bodyType;
    private readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    private readonly CancellationTokenSource release = new();
    private string? targetFile;
    private Func<byte[], Asset>? decode;
    private Task? sending;

    private WebRequest(HttpMethod method, string url, byte[]? body = null, string? bodyType = null) =>
        (this.method, Url, this.body, this.bodyType) = (method, url, body, bodyType);

    /// <summary>The URL as it was given.</summary>
    public string Url { get; }

    /// <summary>The headers that were set, by name in any case.</summary>
    public IReadOnlyDictionary<string, string> Headers => headers;

    /// <summary>How long the whole request may take, by the wall clock; without limit unless set.</summary>
    public TimeSpan? TimeLimit { get; set; }

    /// <summary>Whether the request has ended, well or badly.</summary>
    public bool IsDone => sending is { IsCompleted: true };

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
    public static WebRequest GetFile(string url, string path) => new(HttpMethod.Get, url) { targetFile = path };

    /// <summary>A GET whose body is made into an asset, on a worker.</summary>
    public static WebRequest GetAsset(string url, Func<byte[], Asset> decode) =>
        new(HttpMethod.Get, url) { decode = decode };

    /// <summary>A GET of a PNG or JPEG picture.</summary>
    public static WebRequest GetTexture(string url) => GetAsset(url, static bytes => Texture.Decode(bytes));

    /// <summary>A GET of a sound. Its <see cref="Asset"/> is a clip, named as the file that the URL ends in.</summary>
    public static WebRequest GetAudioClip(string url, AudioFormat format) => GetAsset(url, bytes =>
    {
        var clip = AudioClip.Decode(bytes, format);
        clip.Name = Path.GetFileNameWithoutExtension(Uri.UnescapeDataString(url.Split('?', '#')[0]));
        return clip;
    });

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
    public Task Send()
    {
        var transport = Host.Current.Get<Transport>();
        return sending ??= Task.Run(() => Run(transport));
    }

    /// <summary>Sends the request and blocks until it has ended.</summary>
    public void SendAndWait() => Send().Wait();

    /// <summary>Gives up a request that is under way. What has arrived stays readable.</summary>
    public void Dispose() => release.Cancel();

    private async Task Run(Transport transport)
    {
        using var cancellation = transport.NewCancellation(release.Token);
        var hasArrived = false;
        try
        {
            cancellation.CancelAfter(TimeLimit ?? Timeout.InfiniteTimeSpan);
            using var request = Url.StartsWith(FileScheme, StringComparison.Ordinal) ? null : Compose();
            using var response = request is null ? OpenFile() : await transport.Send(request, cancellation.Token);
            await Receive(response, cancellation.Token);
            hasArrived = true;

            if (IsHttpError)
                Error = $"HTTP {Status} {response.ReasonPhrase}";
            else
                Asset = decode?.Invoke(Bytes);
        }
        catch (Exception failure)
        {
            IsConnectionError = !hasArrived;
            Error = failure is not OperationCanceledException ? failure.GetBaseException().Message
                : release.IsCancellationRequested ? "The request was given up."
                : "The request timed out.";
        }
    }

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

    private async Task Receive(HttpResponseMessage response, CancellationToken cancellation)
    {
        Status = (long)response.StatusCode;
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            responseHeaders[name] = values.ToString();

        if (targetFile is null || !response.IsSuccessStatusCode)
        {
            Bytes = await response.Content.ReadAsByteArrayAsync(cancellation);
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(targetFile))!);
        using var file = new AtomicFile(targetFile);
        await response.Content.CopyToAsync(file.Draft, cancellation);
        file.Commit();
    }
}
