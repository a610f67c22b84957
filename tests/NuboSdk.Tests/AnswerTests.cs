/*
 * Checks what reaches the game and the log when the service answers wrongly, fails or repeats
 * secrets. A test sets an answer on a local TestServer, sends a request through Game.Ask, and then
 * compares what was heard, the stored results or the log lines. Server and game are made anew for
 * each test, and the game trusts the server's certificate. Ask empties the list of what was heard
 * but not the log, so log counts run over a whole test.
 */
namespace NetWork.SDK.Tests;

/// <summary>What the game hears of a service that misbehaves.</summary>
public sealed class AnswerTests : IDisposable
{
    private const string User = "/usercenter/v1/user/";
    /// <summary>
    /// Under two dollar signs, {{Data}} is a hole and a third brace is text, so {{{Data}}} gives an
    /// object that holds just this member.
    /// </summary>
    private const string Data = "\"data\":{\"accessToken\":\"t\"}";
    private const string Registered = "该账户已注册过了，请登录";

    private readonly TestServer server = new();
    private readonly Game game;

    /// <summary>
    /// The base URL ends in a slash and the API paths begin with one; the expected paths hold a
    /// single slash, so joining must drop the other.
    /// </summary>
    public AnswerTests() => game = new Game(server.Url + "/", server.Certificate);

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData(200, $$"""{{{Data}}}""", "token")]
    [InlineData(200, $$"""{"code":200,"msg":null,{{Data}}}""", "token")]
    [InlineData(200, $$"""{"code":500,"msg":"忙",{{Data}}}""", "忙")]
    [InlineData(503, $$"""{"code":200,"msg":"忙",{{Data}}}""", "忙")]
    [InlineData(201, $$"""{"code":200,"msg":"忙",{{Data}}}""", null)]
    [InlineData(200, $$"""{"code":"200","msg":"忙",{{Data}}}""", null)]
    [InlineData(200, $$"""{"code":200.5,"msg":"忙",{{Data}}}""", null)]
    [InlineData(200, $$"""{"code":200.0,"msg":"忙",{{Data}}}""", "token")]
    [InlineData(200, $$"""{"code":5e2,"msg":"忙",{{Data}}}""", "忙")]
    [InlineData(200, $$"""{"code":200,"msg":7,{{Data}}}""", null)]
    [InlineData(200, """{"code":500,"msg":7}""", null)]
    [InlineData(200, """{"code":500,"msg":"\ud83d"}""", null)]
    [InlineData(200, """{"code":200}""", null)]
    [InlineData(200, """{"code":200,"data":{"accessExpire":"soon"}}""", null)]
    [InlineData(200, """{"code":200,"data":{"accessTo""", null)]
    [InlineData(200, "[]", null)]
    [InlineData(200, "", null)]
    [InlineData(404, "<html>Not found</html>", null)]
    public void Only_a_whole_and_accepted_answer_is_stored(int status, string body, string? heard)
    {
        // A token needs status 200 and a code that is absent or a number equal to 200: 200.0
        // passes, while 5e2 is 500 and shows its message. Status 201, a quoted code, a msg that is
        // not text or a missing data object gives neither token nor toast.
        server.On(User + "login", new Answer(body, status));

        Assert.Equal(heard is null ? [] : [heard], game.Ask(() => SDKRequest.Login("a", "p")));
        Assert.Equal(heard == "token" ? "t" : null, Game.Results.tokenData?.accessToken);
    }

    [Fact]
    public void A_connection_that_is_cut_or_refused_is_logged_and_nothing_more()
    {
        var whole = $$"""{{{Data}}}""";
        // The cut comes after a complete JSON object but two bytes short of the body, so text that
        // parses is no proof of a whole answer.
        server.On(User + "login", new Answer(whole + "  ") { CutAfter = whole.Length });
        Assert.Empty(game.Ask(() => SDKRequest.Login("a", "p")));

        // With the server gone the connection is refused. Dispose runs again after the test, so it
        // must bear a second call.
        server.Dispose();
        Assert.Empty(game.Ask(() => SDKRequest.Login("a", "p")));
        Assert.Equal(2, game.Host.Log.Failures.Count(line => line == "uwr.isNetworkError True"));
    }

    [Theory]
    [InlineData(200, "errorCode:1", "registerByPhone")]
    [InlineData(500, "url Code 500", Registered)]
    public void Only_the_phone_registration_itself_is_told_that_the_account_exists(
        int status, string refusal, string registration)
    {
        server.On(User + "login", new Answer("""{"code":1,"msg":"忙"}""", status));
        server.On(User + "registerByPhone", new Answer("""{"code":1,"msg":"否"}""", status));
        // Adding the delegates starts both requests in one call, so they are under way together.
        // requestApi names the last one started, hence each answer has to be matched to its own
        // request.
        Action logIn = () => SDKRequest.Login("a", "p"), register = () => SDKRequest.PhoneRegister("a", "1");

        // The answers may come in either order, which Equivalent ignores. The server's own message
        // for the registration is replaced; the login keeps its message.
        Assert.Equivalent(new[] { "忙", Registered }, game.Ask(register + logIn, requests: 2), strict: true);
        Assert.Equivalent(new[] { "忙", Registered }, game.Ask(logIn + register, requests: 2), strict: true);
        Assert.Equal("registerByPhone", NetWorkUtil.requestApi);

        var info = game.Host.Log.At(LogLevel.Info);
        // Two rounds of two refused requests give four refusal lines, but one registration line a
        // round.
        Assert.Equal((4, 2), (info.Count(refusal.Equals), info.Count(registration.Equals)));
    }

    [Fact]
    public void A_failure_is_logged_in_full_but_for_the_secrets_that_the_server_repeats()
    {
        var url = server.Url + User + "detail";
        // The echo is masked because its whole value is the token that was sent, password and
        // accessKey because of their names; msg merely contains the token and stays.
        server.On(
            User + "detail", new Answer("""{"msg":"bad t-1","echo":"t-1","password":"a\"b","accessKey": "k"}""", 401));
        game.Ask(() => SDKRequest.UserDetail("t-1"));

        Assert.Equal(
            [
                $"INFO {url}",
                "ERROR commonUWRBack error HTTP 401 Unauthorized",
                $"ERROR commonUWRBack url {url}",
                "ERROR uwr.isNetworkError False",
                "ERROR uwr.isHttpError True",
                "ERROR uwr.responseCode 401",
                "INFO url Code 401",
                """INFO url text {"msg":"bad t-1","echo":"***","password":"***","accessKey": "***"}""",
                $"INFO requestUrl:{url}",
            ],
            game.Host.Log.Lines);
    }

    [Theory]
    [InlineData("login", """{"msg":"pw/密\"\t1"}""", """{"msg":"***"}""")]
    [InlineData("registerEx", """{"msg":"pw\/\u5BC6\u0022\u00091","pw/密\"\t1":1}""", """{"msg":"***","***":1}""")]
    [InlineData("login", """{"msg":"not pw/密\"\t1","pw/密\"\t1 ":"Pw/密\"\t1"}""", null)]
    [InlineData("deleteUser", "<p>pw/密\"\t1 t/1</p>", "<p>pw/密\"\\t1 t/1</p>")] // the log prints a tab as \t
    [InlineData(
        "deleteUser",
        """["t\/1",{"Token" :  "pw"},{"code":"pw/密\"\t1\x"}]""",
        """["***",{"Token" :  "***"},{"code":"pw/密\"\t1\x"}]""")]
    [InlineData(
        "realNameCheck",
        """{"id":"11010120060315123X","msg":"11010120060315123x"}""",
        """{"id":"***","msg":"11010120060315123x"}""")]
    [InlineData("b", "<html><body>Busy</body></html>", null)]
    [InlineData("b", """{"token\n":"x","token":"y"}""", """{"token\n":"x","token":"***"}""")]
    public void Only_a_whole_JSON_text_that_spells_a_secret_is_masked(string api, string body, string? logged)
    {
        // As text this is pw/密, a double quote, a tab and 1. A quoted JSON text is masked when it
        // decodes to exactly this, however it is escaped, even as a member name. Another case,
        // extra characters or a broken escape such as \x leave it as it is.
        const string Password = "pw/密\"\t1";
        IProcess request = api switch
        {
            "login" => new NuboLoginRequest("a", Password, RequestType.Passworld),
            "registerEx" => new NuboRegisterRequest("a", Password, RequestType.Passworld),
            "deleteUser" => new NuboDeleateUser("a", Password, "t/1"),
            "b" => new NuboDeleateUser("a", "b", "B"),
            _ => new NuboRealNameCheckRequest("张三", "11010120060315123X", "t/1"),
        };
        // The b case goes to deleteUser with one-letter secrets, which must not blot out letters
        // inside the HTML. Status 503 makes the client log the body.
        server.On(User + (api == "b" ? "deleteUser" : api), new Answer(body, 503));
        game.Ask(request.Request);

        Assert.Contains($"INFO url text {logged ?? body}", game.Host.Log.Lines);
    }

    [Fact]
    public void A_long_failure_is_quoted_as_an_excerpt_masked_before_it_is_cut()
    {
        // The body is 1114 characters long, and 1017 once masked. Cut at 1024 first, it would keep
        // 12 letters of the password without a closing quote; masked first, it fits whole.
        var body = $$"""{"msg":"{{new string('x', 990)}}","password":"{{new string('p', 100)}}"}""";
        server.On(User + "login", new Answer(body, 503));
        game.Ask(() => SDKRequest.Login("a", "p"));

        var masked = body.Replace(new string('p', 100), "***", StringComparison.Ordinal);
        Assert.Contains($"INFO url text {masked}", game.Host.Log.Lines);

        body = $$"""{"msg":"{{new string('x', 2000)}}"}""";
        server.On(User + "login", new Answer(body, 503));
        game.Ask(() => SDKRequest.Login("a", "p"));
        Assert.Contains($"INFO url text {Log.Excerpt(body)}", game.Host.Log.Lines);
    }

    [Fact]
    public void Requests_go_out_as_the_service_expects_them()
    {
        game.Ask(() => SDKRequest.GetToken("t"));
        // The numbers 1, 2 and 3 land in game_money, money and pay_money, and jwt goes into the
        // Authorization header. The body of the token request above is the bare word POST.
        game.Ask(() => SDKRequest.androidPay(PayType.None, "s", "g", "p", "n", "e", "o", 1, 2, 3, "jwt", "u"));

        const string Order = """
            {"subject":"s","product_id":"p","game_id":"g","out_trade_no":"n","extension_info":"e","order_sign":"o",
            "is_sand_box":"0","game_money":1,"pay_money":3,"money":2,"notify_url":"u"}
            """;
        Assert.Equal(
            [
                (User + "token", "application/x-www-form-urlencoded", "t", "POST"),
                ("/payment/v1/thirdPayment/", "application/json", "jwt", Order.ReplaceLineEndings("")),
            ],
            server.Requests.Select(it => (it.Path, it.Headers["Content-Type"], it.Headers["Authorization"], it.Text)));
    }
}
