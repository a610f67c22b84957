/*
 * Runs the facade against a SampleServer, from registration to deletion, so that both sides must
 * agree on keys, signatures and encryption. InitializeAsync starts the server before each test,
 * Start builds a Game with the server's certificate and keys, and Ask returns what the game heard
 * of a call. Results carry over from call to call: a login stores the token that later requests
 * pass on.
 */
using System.Security.Cryptography.X509Certificates;
using Foyer.Sample;

namespace NetWork.SDK.Tests;

/// <summary>The facade against the sample's service, which decrypts and verifies with code of its own.</summary>
public sealed class ServiceTests : IAsyncLifetime, IDisposable
{
    private const string Phone = "13800000000";
    private const string Mail = "a+b@example.org";
    /// <summary>
    /// These characters need care in JSON: a quote, a backslash, control characters, a line
    /// separator and one outside the basic plane.
    /// </summary>
    private const string Password = "密+<😀\"\\\n\u001f\u2028/";
    private const string IdentityNumber = "11010120060315123X";

    private readonly TempFolder site = new();
    private readonly AccountKeys keys = AccountKeys.Create();
    private SampleServer server = null!;

    private static SdkCallbackData Results => Game.Results;

    /// <summary>
    /// Read anew at each use, so a lambda passes the latest token stored.
    /// </summary>
    private static string Token => Results.tokenData!.accessToken;

    public async Task InitializeAsync() => server = await SampleServer.StartAsync(site.Path, keys);

    /// <summary>
    /// xUnit runs this before Dispose, so the server stops before its folder goes.
    /// </summary>
    public async Task DisposeAsync() => await server.DisposeAsync();

    public void Dispose() => site.Dispose();

    [Fact]
    public void An_account_lives_its_whole_life_and_no_secret_reaches_the_log()
    {
        using var game = Start();
        Assert.Equal(["token"], game.Ask(() => SDKRequest.Register(Phone, Password)));
        // A refused login brings a toast and no token callback, and the same account can log in
        // right after.
        Assert.Equal(["密码错误"], game.Ask(() => SDKRequest.Login(Phone, "wrong")));
        Assert.Equal(["token"], game.Ask(() => SDKRequest.Login(Phone, Password)));
        Assert.Equal(["key"], game.Ask(() => SDKRequest.GetToken(Token)));
        Assert.Equal(["real name"], game.Ask(() => SDKRequest.CheckRealIdentifier("阿依·古丽", IdentityNumber, Token)));
        Assert.Equal(["binding"], game.Ask(() => SDKRequest.BindBuid(BindBuidType.NoAccept, "open-1", Token)));

        // The details are asked for after the identity check and the binding, so they show both:
        // characters 7 to 14 of the identity number are the birthday, 20060315.
        Assert.Equal(["user"], game.Ask(() => SDKRequest.UserDetail(Token)));
        var user = Results.userInfo!;
        Assert.Equal((1001, Phone, "20060315", 2), (user.id, user.mobile, user.birthday, user.is_bind_buid));

        // Kept because the refresh replaces the stored token; both must stay out of the log.
        var first = Token;
        Assert.Equal(["token"], game.Ask(() => SDKRequest.RefreshTonek(first)));
        Assert.NotEqual(first, Token);

        // A payment's answer fires no callback. Its result shows in the log, where 1001-t7 joins
        // the user's id and the trade number.
        Assert.Empty(game.Ask(() => Pay(PayType.AliPay)));
        Assert.Empty(game.Ask(() => Pay(PayType.WechatPay)));
        Assert.Contains("INFO androidPay:1001-t7", game.Host.Log.Lines);
        Assert.Contains(
            """INFO androidPay:{"appid":"","partnerid":"","prepayid":"1001-t7","package":"","noncestr":"","timesta"""
            + """mp":"","sign":""}""",
            game.Host.Log.Lines);

        Assert.Empty(game.Ask(() => SDKRequest.DeleateUser(Password)));
        Assert.Equal(["账号不存在，请先注册"], game.Ask(() => SDKRequest.Login(Phone, Password)));

        var log = string.Join('\n', game.Host.Log.Lines);
        // Gathered at the end, when Token is the refreshed one and the access key has been stored.
        string[] secrets = [Password, IdentityNumber, first, Token, Results.accessKey!, keys.AppId, keys.SecretKey];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, log));

        static void Pay(PayType type) => SDKRequest.androidPay(type, "宝石", "g", "p", "t7", "", "", 1, 2, 3, Token, "");
    }

    [Fact]
    public void Codes_register_and_log_in_and_are_never_remembered_as_the_password()
    {
        using var game = Start();
        foreach (var enter in (Action<string, string>[])[SDKRequest.EmailRegister, SDKRequest.EmailLogin])
        {
            Assert.Equal(["code"], game.Ask(() => SDKRequest.GetEmailCode(Mail)));
            // The code is read when the lambda runs, after the answer above has stored it, and a
            // new one is asked for each time.
            Assert.Equal(["token"], game.Ask(() => enter(Mail, Results.EmailCode!.mailCode)));
        }

        foreach (var enter in (Action<string, string>[])[SDKRequest.PhoneRegister, SDKRequest.PhoneLogin])
        {
            Assert.Equal(["code"], game.Ask(() => SDKRequest.GetPhoneCode(Phone)));
            Assert.Equal(["token"], game.Ask(() => enter(Phone, Results.PhoneCode!.codeToken)));
        }

        // Except works on sets: it drops the code requests and any repeats, and keeps the order of
        // first appearance.
        Assert.Equal(
            ["registerByMail", "loginByMail", "registerByPhone", "loginByPhone"],
            server.Requests.Select(Path.GetFileName).Except(["mailCode", "phoneCode"]));
        // The last login was by phone, so that is the account; the code used for it must not be
        // kept as a password.
        Assert.Equal((Phone, ""), (CommonUtility.GetAccount(), CommonUtility.GetPassWord()));
    }

    [Fact]
    public void A_wrong_signature_is_refused()
    {
        using var game = Start();
        game.Ask(() => SDKRequest.Register(Phone, Password));
        // The details are loaded before the refresh, which is not sent at all in a game that has
        // loaded nothing.
        game.Ask(() => SDKRequest.UserDetail(Token));

        // The client reads this same Settings object, so the change takes effect on the next call.
        // The changed key still stands at the login below.
        game.Settings.secretKey = "another";
        Assert.Equal(["签名错误"], game.Ask(() => SDKRequest.RefreshTonek(Token)));
        game.Settings.server_id = "another";
        Assert.Equal(["签名错误"], game.Ask(() => SDKRequest.Login(Phone, Password)));
    }

    [Fact]
    public void A_signature_holds_though_a_second_ends_while_its_body_is_made()
    {
        // With this clock two readings differ by at least a second. If a body took its time from
        // one and its signature from another, the service would refuse it, so one reading must
        // serve both.
        using var game = Start(new HastyClock());
        Assert.Equal(["token"], game.Ask(() => SDKRequest.Register(Phone, Password)));
        game.Ask(() => SDKRequest.UserDetail(Token));
        Assert.Equal(["token"], game.Ask(() => SDKRequest.RefreshTonek(Token)));
    }

    private Game Start(TimeProvider? clock = null)
    {
        // The keys and ids that Game starts with are replaced before the first call, since the
        // service works with those of AccountKeys.
        var game = new Game(server.Url, X509Certificate2.CreateFromPem(server.CertificatePem), clock);
        var settings = game.Settings;
        (settings.app_id, settings.app_key, settings.secretKey) = (keys.AppId, keys.AppKey, keys.SecretKey);
        (settings.game_id, settings.merchant_id) = (AccountKeys.GameId, AccountKeys.MerchantId);
        settings.server_id = AccountKeys.ServerId;
        return game;
    }

    /// <summary>Every reading is a second later than the last.</summary>
    private sealed class HastyClock : TimeProvider
    {
        private long seconds = 1_700_000_000;

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(seconds++);
    }
}
