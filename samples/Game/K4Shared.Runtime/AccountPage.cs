/*
 * Sends register, login and detail requests through SDKRequest and shows what the SDK's results
 * object then holds. Answers do not come back from the calls themselves: the tokenChange and
 * userChange events lead to OnToken and OnDetails, which add a message and redraw the cards.
 * OnStart subscribes to both events and OnDestroyed unsubscribes.
 */
using System.Globalization;
using System.Security.Cryptography;
using Drevan;
using NetWork.SDK;

namespace K4Shared;

/// <summary>Registers a preset account, logs in and fetches its details, and shows what the service answers.</summary>
internal sealed class AccountPage : Page
{
    private const string PresetAccount = "13800000000";
    private const int MessagesShown = 4;

    private readonly SdkCallbackData results = SdkCallbackData.getInstance;
    private readonly Queue<string> messages = new();

    public Fact Account { get; set; } = null!;

    public Fact Token { get; set; } = null!;

    public Fact UserId { get; set; } = null!;

    public Fact Nickname { get; set; } = null!;

    public Fact RealName { get; set; } = null!;

    public Label Messages { get; set; } = null!;

    /// <summary>Made up on first use; from then on the client remembers it.</summary>
    private static string Password =>
        CommonUtility.GetPassWord() is { Length: > 0 } remembered ? remembered : RandomNumberGenerator.GetHexString(16);

    public void Register() => SDKRequest.Register(Account.Value!, Password);

    public void LogIn() => SDKRequest.Login(Account.Value!, Password);

    public void FetchDetails() => SDKRequest.UserDetail(results.tokenData?.accessToken ?? "");

    protected override void OnStart()
    {
        SDKRequest.Init(toast => Say($"<color=#f0b45a>{toast}</color>"));
        results.tokenChange += OnToken;
        results.userChange += OnDetails;
        Account.Value = PresetAccount;
        // Results that the SDK already holds show at once, without a new request.
        ShowResults();
    }

    protected override void OnDestroyed()
    {
        NetWorkUtil.showToast = null;
        // Left subscribed, the handlers would keep this page referenced and write to its labels
        // after it is gone.
        results.tokenChange -= OnToken;
        results.userChange -= OnDetails;
        base.OnDestroyed();
    }

    private void OnToken()
    {
        Say("已取得令牌");
        ShowResults();
    }

    private void OnDetails()
    {
        // This relies on userInfo being set before userChange is raised. The nickname becomes the
        // player's name for the whole game.
        Player.Current.Name = results.userInfo!.nickname;
        Say("已取得资料");
        ShowResults();
    }

    private void ShowResults()
    {
        const string Unknown = "—";
        var user = results.userInfo;
        // The expiry is taken as Unix seconds and shown in the game's own time zone: 3600 is
        // 01:00:00 in UTC, and 09:00:00 in a zone eight hours ahead.
        Token.Value = results.tokenData is { } token ? $"有效期至 {LocalTime(token.accessExpire):HH:mm:ss}" : "尚未登录";
        UserId.Value = user?.id.ToString(CultureInfo.InvariantCulture) ?? Unknown;
        Nickname.Value = user?.nickname ?? Unknown;
        RealName.Value = user is null ? Unknown : user.isRealName == 0 ? "未认证" : "已认证";

        static DateTimeOffset LocalTime(long unixTime) =>
            TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixTime), GameTime.LocalZone);
    }

    private void Say(string message)
    {
        messages.Enqueue($"<color=#98a2b8>{GameTime.LocalNow:HH:mm:ss}</color>   {message}");
        // Each call adds one line, so removing one is enough to hold the queue at four; a fifth
        // message pushes out the oldest.
        if (messages.Count > MessagesShown)
            messages.Dequeue();
        Messages.Text = string.Join('\n', messages);
    }
}
