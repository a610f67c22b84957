/*
 * Checks NetWorkUtil's operations against a local server: sending bodies and headers, turning down
 * null arguments, downloading, and logging failures. Tests that use the checked callback wait
 * through Game.Ask, which counts it; those with a callback of their own wait through Completed.
 * Failures reads and clears the log, so it returns what was logged since the call before. Game
 * gets no base URL, since complete addresses are passed.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Foyer.Sample;

namespace NetWork.SDK.Tests;

public sealed class NetWorkUtilTests : IDisposable
{
    private const string Header = "LoadFromNetMgr LogUwrAllResponseHeader key ";
    /// <summary>
    /// A pattern for text cut to its first 1024 characters, with the full length noted behind.
    /// </summary>
    private const string Cut = @"h{1024}… \(3000 characters in all\)";

    private readonly TestServer server = new();
    private readonly Game game;
    private readonly NetWorkUtil network;

    public NetWorkUtilTests()
    {
        game = new Game(trusted: server.Certificate);
        network = game.Network;
    }

    private string Url => server.Url + "/thing";

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Every_checked_operation_sends_its_body_and_headers_and_passes_the_extra_text_on()
    {
        // check is the counting wrapper that Game installed, without which Ask would not notice
        // the answers.
        var (check, form) = (network.commonUWRBack, new WebForm());
        // The values arrive as text: 1.5 as written, and null as an empty header.
        var headers = new Hashtable { ["Number"] = 1.5, ["Nothing"] = null };
        form.Add("名", "a&b");

        // No answer is set for /thing, so these requests fail, and the extra text is logged with
        // the failure: five calls, five lines.
        game.Ask(() => network.Get(Url, check, null, headers, "extra"));
        game.Ask(() => network.Post(Url, form, check, null, headers, "extra"));
        game.Ask(() => network.StartTask(network.RoutinePost(Url, form, check, null, headers, "extra")));
        game.Ask(() => network.Post(server.Url, "/thing", "[1]", check, null, headers, "extra"));
        game.Ask(() => network.UploadJson(Url, "[\"密\"]", check, null, headers, "extra"));

        Assert.Equal(
            ["GET ", "POST %E5%90%8D=a%26b", "POST %E5%90%8D=a%26b", "POST [1]", "POST [\"密\"]"],
            server.Requests.Select(it => $"{it.Method} {it.Text}"));
        Assert.All(server.Requests, it => Assert.Equal(("1.5", ""), (it.Headers["Number"], it.Headers["Nothing"])));
        Assert.Equal(5, game.Host.Log.Failures.Count(line => line == "extra"));
    }

    [Fact]
    public void A_form_a_text_or_a_request_that_is_not_given_is_one_error_and_nothing_is_sent()
    {
        var check = network.commonUWRBack;
        // The cast picks the form overload over the one that takes text. The null is logged and
        // not thrown, so the calls below still run.
        network.Post(Url, (WebForm)null!, check, null);
        // A routine that does nothing must still end at once, or a caller waiting for it would
        // hang.
        Assert.True(network.StartTask(network.RoutinePost(Url, null!, check, null)).IsDone);
        network.UploadJson(Url, null!, check, null);
        NetWorkUtil.LogUwrAllResponseHeader(null!);
        // Running on for a moment gives a wrongly started request time to reach the server.
        game.Host.RunFor(0.1);

        Assert.Empty(server.Requests);
        Assert.Equal(
            [
                "[NetWorkUtil.Post] wwwform is null; nothing was done.",
                "[NetWorkUtil.RoutinePost] wwwform is null; nothing was done.",
                "[NetWorkUtil.UploadJson] jsonStr is null; nothing was done.",
                "[NetWorkUtil.LogUwrAllResponseHeader] request is null; nothing was done.",
            ],
            Failures());
    }

    [Fact]
    public void Put_and_head_complete_on_success_only()
    {
        server.On("/thing", new Answer("") { Headers = { ["Set-Cookie"] = "session=1" } });
        // The caller's extName of png does not get through: the server sees jpeg.
        Completed<WebRequest>(done => network.UploadByPut(Url, [7], done, new Hashtable { ["extName"] = "png" }));
        NetWorkUtil.LogUwrAllResponseHeader(Completed<WebRequest>(done => network.SendUWRHead(Url, done)));

        Assert.Equal(["PUT", "HEAD"], server.Requests.Select(it => it.Method));
        Assert.Equal(("jpeg", 7), (server.Requests[0].Headers["extName"], server.Requests[0].Body.Single()));
        const string Logged = "LoadFromNetMgr LogUwrAllResponseHeader key ";
        // The cookie's value is masked while Content-Length is shown. Failures also empties the
        // log for the next check.
        Assert.Equal([Logged + "Set-Cookie dic[key]  ***", Logged + "Content-Length dic[key]  0"], Failures());

        // An empty address ends the routine at once without calling back; the 404 below does not
        // call back either.
        Assert.True(network.StartTask(network.SendUWRHead2("", _ => Assert.Fail())).IsDone);
        Assert.Equal(["NetWorkUtil DtctInvalidUri Invalid url "], Failures());

        var missing = network.StartTask(network.SendUWRHead2(Url + "/missing", _ => Assert.Fail()));
        game.Host.RunUntil(() => missing.IsDone);
        Assert.Equal("uwr.responseCode 404", Failures()[^1]);
    }

    [Fact]
    public void Files_and_pictures_are_downloaded()
    {
        var (picture, path) = (Release.All[0].Scenery.ToPng(), game.Host.Data["new/picture.png"]);
        server.On("/thing", picture);

        Assert.True(Completed<WebRequest>(done => network.DownloadFile(Url, path, done)).Succeeded);
        // Unlike put and head, a download calls back on failure too, and it leaves the file from
        // the first download untouched.
        Assert.False(Completed<WebRequest>(done => network.DownloadFile(Url + "/missing", path, done)).Succeeded);
        Assert.Equal(picture, File.ReadAllBytes(path));

        var shown = Completed<Texture>(done => network.GetTexture(Url, texture =>
        {
            done(texture);
            return null;
        }));
        Assert.True(shown.Pixels.SequenceEqual(Texture.Decode(picture).Pixels));
    }

    [Theory]
    [InlineData("{long}", "1", Header + Cut + @" dic\[key\]  1")]
    [InlineData("X-Long", "{long}", Header + @"X-Long dic\[key\]  " + Cut)]
    [InlineData("{long}(", "1", @"commonUWRBack error Received an invalid header name: 'h{990}h*… \(\d{4} \D+")]
    public void What_the_server_sends_is_logged_as_an_excerpt(string name, string value, string line)
    {
        // Attribute arguments must be constants, so the rows hold a mark that is replaced by 3000
        // letters here.
        string Long(string text) => text.Replace("{long}", new string('h', 3_000), StringComparison.Ordinal);
        server.On("/thing", new Answer("") { Headers = { [Long(name)] = Long(value) } });

        // This callback just hands the request over, so that the two logging methods can be called
        // by hand below. The bracket in the third row makes the header name invalid, so the
        // excerpt there comes from the client's error message.
        var answered = Completed<WebRequest>(done => network.Get(Url, (request, _, _) => done(request), null));
        network.commonUWRBack(answered, null, null);
        NetWorkUtil.LogUwrAllResponseHeader(answered);

        Assert.Contains(Failures(), logged => Regex.IsMatch(logged, $"^{line}$"));
    }

    private T Completed<T>(Action<Action<T>> start)
    {
        // SetResult throws if it is called again, so an operation under test may call back once
        // only.
        var result = new TaskCompletionSource<T>();
        start(result.SetResult);
        return game.Host.Await(result.Task);
    }

    /// <summary>The failures that were logged since the last call.</summary>
    private string[] Failures()
    {
        var failures = game.Host.Log.Failures;
        game.Host.Log.Clear();
        return failures;
    }
}
