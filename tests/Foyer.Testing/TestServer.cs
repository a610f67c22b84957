using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Foyer.Sample;

namespace Foyer.Testing;

/// <summary>
/// A real HTTPS server on loopback that answers from a script, and with 404 otherwise. It speaks HTTP by hand so that
/// it can misbehave. A host trusts it with <c>options with { TrustedRoots = [server.Certificate] }</c>.
/// </summary>
public sealed class TestServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<string, Func<ReceivedRequest, Answer>> script = new();
    private readonly ConcurrentQueue<ReceivedRequest> requests = new();

    /// <param name="certifiedAddress">Whom the certificate is made out to.</param>
    public TestServer(string certifiedAddress = "127.0.0.1")
    {
        Certificate = SelfSigned.For(IPAddress.Parse(certifiedAddress));
        listener.Start();
        Url = $"https://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    /// <summary>The server's own, self-signed.</summary>
    public X509Certificate2 Certificate { get; }

    /// <summary>Without a '/' at the end.</summary>
    public string Url { get; }

    public ReceivedRequest[] Requests => [.. requests];

    /// <summary>Gives these answers in turn at a path such as "/a/b", and the last one from then on.</summary>
    public void On(string path, params Answer[] answers)
    {
        var asked = 0;
        On(path, _ => answers[Math.Min(Interlocked.Increment(ref asked), answers.Length) - 1]);
    }

    /// <summary>Works out each answer at a path, on a thread of the server's.</summary>
    public void On(string path, Func<ReceivedRequest, Answer> answer) => script[path] = answer;

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private async Task Accept()
    {
        while (!stopping.IsCancellationRequested)
            _ = Serve(await listener.AcceptTcpClientAsync(stopping.Token));
    }

    private async Task Serve(TcpClient client)
    {
        client.NoDelay = true;
        await using var stream = new SslStream(client.GetStream());
        try
        {
            await stream.AuthenticateAsServerAsync(Certificate);
            while (await Reply(stream, await Read(stream))) { }
        }
        catch (Exception ended) when (ended is IOException or AuthenticationException or OperationCanceledException)
        {
            // The client hung up, or the test is over.
        }
    }

    private async Task<ReceivedRequest> Read(Stream stream)
    {
        var start = (await ReadLine(stream)).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await ReadLine(stream)).Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        await stream.ReadExactlyAsync(body, stopping.Token);
        return new ReceivedRequest(start[0], Uri.UnescapeDataString(start[1]), headers, body);
    }

    private async Task<string> ReadLine(Stream stream)
    {
        var line = new StringBuilder();
        for (var next = new byte[1]; next[0] != '\n'; line.Append((char)next[0]))
            await stream.ReadExactlyAsync(next, stopping.Token);
        return line.ToString().TrimEnd();
    }

    /// <summary>False when the connection is to be closed.</summary>
    private async Task<bool> Reply(Stream stream, ReceivedRequest request)
    {
        requests.Enqueue(request);
        var answer = script.GetValueOrDefault(request.Path)?.Invoke(request) ?? new Answer("Nothing here.", 404);
        var head = $"HTTP/1.1 {answer.Status} {answer.Reason ?? ((HttpStatusCode)answer.Status).ToString()}\r\n"
            + string.Concat(answer.Headers.Select(header => $"{header.Key}: {header.Value}\r\n"))
            + (answer.IsEndless ? "" : $"Content-Length: {answer.ClaimedLength ?? answer.Body.Length}\r\n") + "\r\n";
        var length = request.Method == "HEAD" ? 0 : answer.CutAfter ?? answer.StallAfter ?? answer.Body.Length;

        await stream.WriteAsync(Encoding.UTF8.GetBytes(head), stopping.Token);
        await stream.WriteAsync(answer.Body.AsMemory(0, length), stopping.Token);
        while (answer.IsEndless)
            await stream.WriteAsync(answer.Body, stopping.Token);
        if (answer.StallAfter is not null)
            await Task.Delay(Timeout.Infinite, stopping.Token);
        return answer.CutAfter is null;
    }
}
