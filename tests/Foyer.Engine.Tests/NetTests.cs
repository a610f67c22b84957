using System.Net;
using System.Net.Sockets;

namespace Foyer.Engine.Tests;

public sealed class NetTests : IDisposable
{
    private static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(200);

    private readonly TestServer server = new();
    private TestHost host;

    public NetTests() => host = new TestHost(options => options with { TrustedRoots = [server.Certificate] });

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_file_is_read_by_its_path_as_it_stands()
    {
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
        json.SetHeader("Content-Type", "application/json");
        json.SetHeader("Authorization", "not, a scheme");

        Assert.Equal(("好", 200, "yes"), (Sent(json).Text, json.Status, json.ResponseHeaders["x-seen"]));
        Sent(WebRequest.PostForm(server.Url, form));
        Sent(WebRequest.Put(server.Url, "raw"u8.ToArray()));
        Assert.Equal("3", Sent(WebRequest.Head(server.Url)).ResponseHeaders["Content-Length"]);

        Assert.Equal("not, a scheme", server.Requests[0].Headers["Authorization"]);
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

        Assert.True(Sent(WebRequest.Get(server.Url)) is
        { IsHttpError: true, IsConnectionError: false, Succeeded: false, Text: "Nothing here." });
        Assert.True(Sent(stalled) is { IsConnectionError: true, Error: "The request timed out." });
        Assert.True(Sent(WebRequest.Get("")) is { IsConnectionError: true, Status: 0 });
        Assert.True(Sent(WebRequest.GetTexture(server.Url + "/text")) is
        { IsConnectionError: false, Succeeded: false, Texture: null });
    }

    [Fact]
    public void A_file_is_replaced_by_a_whole_body_only()
    {
        var path = host.Data.Write("file", "old");
        server.On("/", new Answer("error page", 500), new Answer("new") { CutAfter = 1 }, "new");

        foreach (var expected in new[] { "old", "old", "new" })
        {
            Assert.Equal(expected == "new", Sent(WebRequest.GetFile(server.Url, path)).Succeeded);
            Assert.Equal(expected, File.ReadAllText(Assert.Single(Directory.GetFiles(host.Data.Path))));
        }
    }

    [Theory]
    [InlineData("127.0.0.1", false)]
    [InlineData("127.0.0.2", true)]
    public void A_certificate_must_be_trusted_and_made_out_to_the_host(string address, bool isTrusted)
    {
        using var other = new TestServer(address);
        Restart(options => options with { TrustedRoots = [isTrusted ? other.Certificate : server.Certificate] });

        Assert.True(Sent(WebRequest.Get(other.Url)).IsConnectionError);
        Assert.Equal(DownloadState.Error, Fetch(other.Url).State);
        Assert.Empty(other.Requests);
    }

    [Fact]
    public void A_download_gives_up_on_a_silent_server()
    {
        using var deaf = new TcpListener(IPAddress.Loopback, 0);
        deaf.Start();
        server.On("/", new Answer("whole") { StallAfter = 2 });

        Restart(options => options with { TrustedRoots = [server.Certificate], StallLimit = Moment });
        Assert.Equal(new Download(DownloadState.Stalled), Fetch(server.Url));

        Restart(options => options with { ConnectLimit = Moment });
        Assert.Equal(new Download(DownloadState.NoConnection), Fetch($"https://{deaf.LocalEndpoint}"));
    }

    private static WebRequest Sent(WebRequest request)
    {
        request.SendAndWait();
        return request;
    }

    private Download Fetch(string url) => host.Await(host.Engine.Get<Downloader>().Get(url, _ => { }, default));

    private void Restart(Func<HostOptions, HostOptions> configure)
    {
        host.Dispose();
        host = new TestHost(configure);
    }
}
