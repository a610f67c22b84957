/*
 * Runs WebRequest and the Downloader against a local TestServer and compares the outcomes, error
 * texts and files they leave behind. Sent sends a request and waits for it, while Fetch does the
 * same for a download, and many tests put both on one URL to show that they report alike. The
 * fixture's server outlives its hosts: a test that needs other limits or trusted roots calls
 * Restart before it sends anything, which replaces the host field. Silent, cut or oversized
 * answers are set up with On before the request goes out.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Foyer.Engine.Tests;

public sealed class NetTests : IDisposable
{
    /// <summary>
    /// Short enough to keep the tests quick. The messages that say "0.2 s" are derived from it, so
    /// they change with it.
    /// </summary>
    private static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(200);

    private readonly TestServer server = new();
    /// <summary>
    /// Not readonly, because Restart puts a new host in its place.
    /// </summary>
    private TestHost host;

    /// <summary>
    /// Field initializers run before the constructor's body, so the server and its certificate
    /// exist by the time the options need them.
    /// </summary>
    public NetTests() => host = new TestHost(options => options with { TrustedRoots = [server.Certificate] });

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_file_is_read_by_its_path_as_it_stands()
    {
        // The space, the "#" and the "%25" are the traps: parsed as a URL, the path would be cut
        // at "#" and "%25" would turn into "%".
        var path = host.Data.Write("存档 #1/100%25.txt", "内容");

        Assert.Equal("内容", Sent(WebRequest.Get("file://" + path)).Text);
        Assert.True(Sent(WebRequest.Get($"file://{path}.gone")) is { IsConnectionError: true, Error: not null });
    }

    [Fact]
    public void Bodies_and_headers_go_out_as_they_were_given()
    {
        server.On("/", new Answer("好") { Headers = { ["X-Seen"] = "yes" } });
        var form = new WebForm();
        form.Add("a b", "1&2");
        form.Add("c", "好");
        var json = WebRequest.Post(server.Url, "{}"u8.ToArray());
        json.SetHeader("content-type", "text/plain");
        // Header names are compared without regard to case, so this replaces the value set just
        // before, and the server sees application/json alone.
        json.SetHeader("Content-Type", "application/json");
        json.SetHeader("Authorization", "not, a scheme");

        // The tuple is evaluated from left to right, so Sent has finished before Status and
        // ResponseHeaders are read.
        Assert.Equal(("好", 200, "yes"), (Sent(json).Text, json.Status, json.ResponseHeaders["x-seen"]));
        Sent(WebRequest.PostForm(server.Url, form));
        Sent(WebRequest.Put(server.Url, "raw"u8.ToArray()));
        // The body "好" takes three bytes in UTF-8, and a HEAD answer still tells that length
        // although it carries no body.
        Assert.Equal("3", Sent(WebRequest.Head(server.Url)).ResponseHeaders["Content-Length"]);

        Assert.Equal("not, a scheme", server.Requests[0].Headers["Authorization"]);
        // In the form a space becomes %20 and the "&" inside a value %26, so only the bare "&"
        // separates fields. The raw PUT is given no content type, hence the null.
        Assert.Equal(
            [
                ("POST", "application/json", "{}"),
                ("POST", "application/x-www-form-urlencoded", "a%20b=1%262&c=%E5%A5%BD"),
                ("PUT", null, "raw"),
                ("HEAD", null, ""),
            ],
            server.Requests.Select(it => (it.Method, it.Headers.GetValueOrDefault("Content-Type"), it.Text)));
    }

    [Fact]
    public void A_header_with_a_line_break_is_never_sent()
    {
        var request = WebRequest.Get(server.Url);
        request.SetHeader("Authorization", "secret\r\nX-Admin: 1");

        // The error must be there but must not repeat the header's value, which could be a
        // credential that ends up in a log.
        Assert.DoesNotContain("secret", Assert.IsType<string>(Sent(request).Error));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void Each_kind_of_failure_is_told_apart()
    {
        server.On("/stall", new Answer("whole") { StallAfter = 2 });
        server.On("/text", "no picture");
        var stalled = WebRequest.Get(server.Url + "/stall");
        stalled.TimeLimit = Moment;

        // No answer is set for the root path, so the server's own error page comes back. Its text
        // stays readable although the request failed.
        Assert.True(Sent(WebRequest.Get(server.Url)) is
        { IsHttpError: true, IsConnectionError: false, Succeeded: false, Text: "Nothing here." });
        Assert.True(Sent(stalled) is { IsConnectionError: true, Error: "The request timed out." });
        Assert.True(Sent(WebRequest.Get("")) is { IsConnectionError: true, Status: 0 });
        // The transfer itself went well, so this is no connection error. Only the decoding failed,
        // which leaves Succeeded false and Texture null.
        Assert.True(Sent(WebRequest.GetTexture(server.Url + "/text")) is
        { IsConnectionError: false, Succeeded: false, Texture: null });
    }

    [Fact]
    public void An_http_error_quotes_the_servers_reason_as_an_excerpt()
    {
        var reason = new string('x', 5_000);
        server.On("/short", new Answer("", 503) { Reason = "Come back later" });
        server.On("/long", new Answer("", 500) { Reason = reason });

        Assert.Equal("HTTP 503 Come back later", Sent(WebRequest.Get(server.Url + "/short")).Error);
        Assert.Equal(
            $"HTTP 500 {reason[..1024]}… (5000 characters in all)",
            Sent(WebRequest.Get(server.Url + "/long")).Error);
    }

    [Theory]
    [InlineData("header name", "Received an invalid header name: '")]
    [InlineData("chunk line", "Received chunk header length could not be parsed: '")]
    public void A_malformed_answer_is_quoted_as_an_excerpt(string part, string start)
    {
        // One string serves both cases: "(" is not allowed in a header name, and the line is no
        // valid chunk length either.
        var quoted = new string((char)57, 3_000) + "(";
        server.On("/", part == "header name"
            ? new Answer("") { Headers = { [quoted] = "1" } }
            : new Answer(Encoding.ASCII.GetBytes(quoted + "\r\n")) { Headers = { ["Transfer-Encoding"] = "chunked" } });

        // The platform's own words, which quote the answer: a header name as it stands, a chunk line in hexadecimal.
        var (sent, fetched) = (Sent(WebRequest.Get(server.Url)).Error, Fetch(server.Url).Error?.Message);
        Assert.Equal(sent, fetched);
        Assert.StartsWith(start, sent);
        // The excerpt is exactly 1024 characters long. The quoted part alone has 3,001, so the
        // full count runs to four digits.
        Assert.Matches(@"^[^…]{1024}… \(\d{4} characters in all\)$", sent);
    }

    [Fact]
    public void A_file_is_replaced_by_a_whole_body_only()
    {
        var path = host.Data.Write("file", "old");
        // The answers are used up in this order, one for each turn of the loop: an HTTP error, a
        // body cut short after one byte, and a whole one.
        server.On("/", new Answer("error page", 500), new Answer("new") { CutAfter = 1 }, "new");

        foreach (var expected in new[] { "old", "old", "new" })
        {
            Assert.Equal(expected == "new", Sent(WebRequest.GetFile(server.Url, path)).Succeeded);
            // Single also proves that no partial file is left beside the target after a failure.
            Assert.Equal(expected, File.ReadAllText(Assert.Single(Directory.GetFiles(host.Data.Path))));
        }
    }

    [Theory]
    [InlineData("127.0.0.1", false, "The server's certificate is not trusted (UntrustedRoot).")]
    [InlineData("127.0.0.2", true, "The server's certificate is made out to another host than 127.0.0.1.")]
    public void A_certificate_must_be_trusted_and_made_out_to_the_host(string address, bool isTrusted, string why)
    {
        using var other = new TestServer(address);
        Restart(options => options with { TrustedRoots = [isTrusted ? other.Certificate : server.Certificate] });

        var (sent, fetched) = (Sent(WebRequest.Get(other.Url)), Fetch(other.Url));
        Assert.Equal((true, why), (sent.IsConnectionError, sent.Error));
        Assert.Equal((DownloadState.Error, why), (fetched.State, fetched.Error?.Message));
        Assert.Empty(other.Requests);
    }

    [Fact]
    public void An_untrusted_certificate_is_told_with_the_setting_that_would_trust_it()
    {
        using var other = new TestServer();
        const string Untrusted = "The certificate of 127.0.0.1 is not trusted: ";

        // The host trusts a root, but not the one that other's certificate comes from.
        Assert.Equal("The server's certificate is not trusted (UntrustedRoot).", Sent(WebRequest.Get(other.Url)).Error);
        // Single holds after each restart as well, since the new host starts with a log of its
        // own.
        Assert.Equal(
            $"{Untrusted}the file that \"trustedCertificate\" names in the installation's settings.json holds no root "
                + "that leads to it. Name there the PEM file of its root, relative to the installation.",
            Assert.Single(host.Log.At(LogLevel.Warning)));

        // With the setting present, the warning repeats the file name it gives. The last case has
        // neither roots nor setting, and the advice changes to setting one.
        var named = new Dictionary<string, string> { ["trustedCertificate"] = "a.pem" };
        Restart(options => options with { TrustedRoots = [server.Certificate], Settings = named });
        Sent(WebRequest.Get(other.Url));
        Assert.Equal(
            $"{Untrusted}the file that \"trustedCertificate\" names in the installation's settings.json, a.pem, "
                + "holds no root that leads to it. Name there the PEM file of its root, relative to the installation.",
            Assert.Single(host.Log.At(LogLevel.Warning)));

        Restart(options => options);
        Sent(WebRequest.Get(other.Url));
        Assert.Equal(
            $"{Untrusted}to trust it, set \"trustedCertificate\" in the installation's settings.json to the PEM file "
                + "of its root, relative to the installation.",
            Assert.Single(host.Log.At(LogLevel.Warning)));
    }

    [Fact]
    public void A_server_that_is_down_is_told_from_one_that_does_not_answer()
    {
        // The system completes TCP connections for a listening socket even if nobody accepts them,
        // so the client gets through but never receives an answer to its TLS handshake.
        using var deaf = new TcpListener(IPAddress.Loopback, 0);
        deaf.Start();
        var down = new TcpListener(IPAddress.Loopback, 0);
        down.Start();
        // The endpoint has to be read while the listener runs, since that is when it holds the
        // port the system chose. Stopping it then leaves an address where nothing listens.
        var downUrl = $"https://{down.LocalEndpoint}";
        down.Stop();
        Restart(options => options with { ConnectLimit = Moment });

        var refused = $"The connection to {downUrl[8..]} was refused: no server is listening there.";
        Assert.Equal(refused, Sent(WebRequest.Get(downUrl)).Error);
        Assert.Equal(refused, Fetch(downUrl).Error?.Message);
        Assert.Equal(
            $"No connection was made to {deaf.LocalEndpoint} within 0.2 s.",
            Sent(WebRequest.Get($"https://{deaf.LocalEndpoint}")).Error);
    }

    [Fact]
    public void SendAndWait_gives_up_on_a_silent_server_at_the_hosts_limit_unless_the_request_sets_a_bounded_one()
    {
        server.On("/", new Answer("whole") { StallAfter = 2 });
        Restart(options => options with { TrustedRoots = [server.Certificate], WaitLimit = Moment });

        Assert.True(Sent(WebRequest.Get(server.Url)) is { IsDone: true, Error: "The request timed out." });
        var endless = WebRequest.Get(server.Url);
        // An infinite limit does not lift the host's WaitLimit, otherwise this wait would never
        // end.
        endless.TimeLimit = Timeout.InfiniteTimeSpan;
        Assert.True(Sent(endless) is { IsDone: true, Error: "The request timed out." });

        var patient = WebRequest.Get(server.Url);
        patient.TimeLimit = 3 * Moment;
        var waited = Stopwatch.StartNew();
        Assert.True(Sent(patient) is { IsDone: true, Error: "The request timed out." });
        // The request's own limit of 600 ms replaces the host's 200 ms. Passing 400 ms proves that
        // the shorter one did not end the wait.
        Assert.True(waited.Elapsed > 2 * Moment);
    }

    [Fact]
    public void A_wait_that_outlasts_a_request_deaf_to_its_limit_ends_timed_out_and_stays_so()
    {
        var path = host.Data.Write("picture.bin", "bytes");
        using var decoding = new ManualResetEventSlim();
        using var decoded = new ManualResetEventSlim();
        var request = WebRequest.GetAsset("file://" + path, bytes =>
        {
            // Blocks the decoder past the time limit, so SendAndWait has to return without it.
            // Releasing it before that call would leave nothing to time out.
            decoding.Wait();
            decoded.Set();
            return new TextAsset(bytes);
        });
        request.TimeLimit = Moment;

        request.SendAndWait();
        decoding.Set();
        // The bound turns a decoder that never runs into a failed test instead of a hang.
        Assert.True(decoded.Wait(TimeSpan.FromSeconds(10)));

        // What the worker made after the wait had ended is never published: the caller keeps one outcome.
        Assert.True(request is { IsDone: true, Error: "The request timed out.", Asset: null, Bytes: [] });
    }

    [Fact]
    public void A_request_is_given_up_when_its_owner_is_destroyed_or_it_is_disposed()
    {
        server.On("/", new Answer("whole") { StallAfter = 2 });
        var owner = TestHost.Spawn<TaskHost>();
        var page = WebRequest.Get(server.Url);
        owner.StartTask(Steps());
        var disposed = WebRequest.Get(server.Url);
        disposed.Send();

        owner.SceneObject.Destroy();
        disposed.Dispose();
        // Disposing twice must do no harm.
        disposed.Dispose();
        host.RunUntil(() => page.IsDone && disposed.IsDone);

        using var late = WebRequest.Get(server.Url);
        late.Dispose();
        // The late request was disposed before it was ever sent, and sending it must still end at
        // once with the same error.
        Assert.All([page, disposed, Sent(late)], request => Assert.Equal("The request was given up.", request.Error));

        IEnumerable<Wait> Steps()
        {
            // Sent from inside the owner's task, which ties the page to the owner's life. An
            // iterator's body runs only once it is stepped, so StartTask comes first.
            yield return Wait.For(page.Send());
        }
    }

    [Fact]
    public void An_answer_stops_at_the_limit_of_its_kind()
    {
        server.On("/endless", new Answer(new byte[64 * 1024]) { IsEndless = true });
        // One byte over the limit of 128 MiB, or 134,217,729, so the claim alone is enough to
        // refuse it.
        server.On("/huge", new Answer("small") { ClaimedLength = AnswerLimits.Media + 1, StallAfter = 5 });
        var small = WebRequest.Get(server.Url + "/endless");
        small.MaxLength = 1000;
        var taken = 0L;

        Assert.Equal(
            [
                "The answer passes its limit of 8 MiB.",
                "The answer passes its limit of 1,000 bytes.",
                "The answer passes its limit of 128 MiB: it is 134,217,729 bytes long.",
            ],
            [.. new[] { WebRequest.Get(server.Url + "/endless"), small, WebRequest.GetTexture(server.Url + "/huge") }
                .Select(Sent)
                .Select(request => request is { IsConnectionError: true, Bytes: [] } ? request.Error ?? "" : "")]);
        Assert.Equal(
            "The answer passes its limit of 8 MiB.",
            Fetch(server.Url + "/endless", piece => taken += piece.Length).Error?.Message);
        // Pieces are handed on as they arrive, so some were taken before the limit struck, but
        // never more than the limit.
        Assert.InRange(taken, 1, AnswerLimits.Text);
        // A HEAD answer has no body, so the length it claims does not count against the limit.
        Assert.True(Sent(WebRequest.Head(server.Url + "/huge")).Succeeded);
    }

    [Fact]
    public void A_body_in_memory_takes_as_much_as_arrives_and_not_what_its_head_claims()
    {
        var (noise, chunks) = (new byte[300_001], new MemoryStream());
        new Random(3).NextBytes(noise);
        // Makes four chunks of 70,000 bytes (11170 in hexadecimal) and one of 20,001 (4e21), then
        // the empty chunk that ends the body.
        foreach (var piece in noise.Chunk(70_000))
            chunks.Write([.. Encoding.ASCII.GetBytes($"{piece.Length:x}\r\n"), .. piece, .. "\r\n"u8]);
        chunks.Write("0\r\n\r\n"u8);
        server.On("/claimed", noise);
        server.On("/chunked", new Answer(chunks.ToArray()) { Headers = { ["Transfer-Encoding"] = "chunked" } });
        server.On("/claim", new Answer("ten bytes!") { ClaimedLength = AnswerLimits.Media, StallAfter = 10 });
        var claim = WebRequest.GetTexture(server.Url + "/claim");
        claim.TimeLimit = Moment;

        // Chunked, the body is shorter than the length that its head claims as well.
        Assert.Equal(noise, Sent(WebRequest.Get(server.Url + "/claimed")).Bytes);
        Assert.Equal(noise, Sent(WebRequest.Get(server.Url + "/chunked")).Bytes);

        // The connection is open by now, so that what is counted is the answer's alone.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        Assert.Equal("The request timed out.", Sent(claim).Error);
        // The head claims 128 MiB but ten bytes arrive. Staying within 1 MiB shows that no buffer
        // of the claimed size was made.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 1 << 20);
    }

    [Fact]
    public void A_file_longer_than_its_limit_or_the_room_on_its_disk_is_refused_unread()
    {
        var path = host.Data.Write("file", "old");
        // Adding the file limit to the free space leaves a wide margin in case space is freed
        // while the test runs.
        var beyondTheDisk = new DriveInfo(host.Data.Path).AvailableFreeSpace + AnswerLimits.File;
        server.On("/long", new Answer("new") { ClaimedLength = AnswerLimits.File + 1, StallAfter = 3 });
        server.On("/wide", new Answer("new") { ClaimedLength = beyondTheDisk, StallAfter = 3 });
        var unlimited = WebRequest.GetFile(server.Url + "/wide", path);
        // Lifts the length limit so that only the check of the disk can refuse the answer.
        unlimited.MaxLength = long.MaxValue;
        var taken = 0L;

        // The first passes the limit of a file, or the room on a disk with less free than that.
        Assert.StartsWith("The answer ", Sent(WebRequest.GetFile(server.Url + "/long", path)).Error);
        Assert.StartsWith("The answer does not fit in the ", Sent(unlimited).Error);
        Assert.StartsWith(
            "The answer does not fit in the ",
            Fetch(server.Url + "/wide", piece => taken += piece.Length, host.Data.Path, long.MaxValue).Error?.Message);
        // Refused on its claimed length, before the first piece was handed on.
        Assert.Equal(0, taken);
        Assert.Equal(["old"], Directory.GetFiles(host.Data.Path).Select(File.ReadAllText));
    }

    [Fact]
    public void A_download_gives_up_on_a_silent_server()
    {
        using var deaf = new TcpListener(IPAddress.Loopback, 0);
        deaf.Start();
        server.On("/", new Answer("whole") { StallAfter = 2 });

        Restart(options => options with { TrustedRoots = [server.Certificate], StallLimit = Moment });
        Assert.Equal(
            (DownloadState.Stalled, $"The server at {server.Url[8..]} sent nothing for 0.2 s."),
            Outcome(Fetch(server.Url)));

        // The new host no longer trusts the server's root, which does not matter here, as the deaf
        // listener never shows a certificate.
        Restart(options => options with { ConnectLimit = Moment });
        Assert.Equal(
            (DownloadState.NoConnection, $"No connection was made to {deaf.LocalEndpoint} within 0.2 s."),
            Outcome(Fetch($"https://{deaf.LocalEndpoint}")));

        static (DownloadState, string?) Outcome(Download download) => (download.State, download.Error?.Message);
    }

    /// <summary>
    /// Returns the same request, so that a test can send it and read its outcome in one expression.
    /// </summary>
    private static WebRequest Sent(WebRequest request)
    {
        request.SendAndWait();
        return request;
    }

    private Download Fetch(
        string url, Action<ReadOnlySpan<byte>>? take = null, string? disk = null, long maxLength = AnswerLimits.Text) =>
        host.Await(host.Engine.Get<Downloader>().Get(url, take ?? (_ => { }), default, maxLength, disk));

    /// <summary>
    /// Starts again from the default options: what an earlier call or the constructor configured,
    /// trusted roots included, is lost unless configure sets it again.
    /// </summary>
    private void Restart(Func<HostOptions, HostOptions> configure)
    {
        host.Dispose();
        host = new TestHost(configure);
    }
}
