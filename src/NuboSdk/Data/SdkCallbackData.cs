namespace NetWork.SDK;

/// <summary>
/// Where the service's answers reach the game. Every write stores its value and then fires its action, changed or not.
/// Nothing clears a result, not even a logout.
/// </summary>
public class SdkCallbackData
{
    /// <summary>Fired when <see cref="tokenData"/> is written.</summary>
    public Action? tokenChange;

    /// <summary>Fired when <see cref="userInfo"/> is written.</summary>
    public Action? userChange;

    /// <summary>Fired when <see cref="accessKey"/> is written.</summary>
    public Action? accessKeyChange;

    /// <summary>Fired when <see cref="EmailCode"/> or <see cref="PhoneCode"/> is written.</summary>
    public Action? codeChange;

    /// <summary>Fired when a real name was accepted; the user details tell the rest.</summary>
    public Action? RealStageChange;

    /// <summary>Fired when a binding was accepted.</summary>
    public Action? bindBuidChange;

    private SdkCallbackData() { }

    /// <summary>The one holder.</summary>
    public static SdkCallbackData getInstance => RunState.Current.Results ??= new();

    /// <summary>The token of the latest registration, login or refresh.</summary>
    public AccountTokenData? tokenData { get; set => Store(ref field, value, tokenChange); }

    /// <summary>The latest user details.</summary>
    public UserInfo? userInfo { get; set => Store(ref field, value, userChange); }

    /// <summary>The latest access key.</summary>
    public string? accessKey { get; set => Store(ref field, value, accessKeyChange); }

    /// <summary>The answer to the latest request for a code by mail.</summary>
    public EmailCodeData? EmailCode { get; set => Store(ref field, value, codeChange); }

    /// <summary>The answer to the latest request for a code by phone.</summary>
    public PhoneCodeData? PhoneCode { get; set => Store(ref field, value, codeChange); }

    /// <summary>Fires <see cref="RealStageChange"/>.</summary>
    public void RealIDStageChange() => RealStageChange?.Invoke();

    /// <summary>Fires <see cref="bindBuidChange"/>.</summary>
    public void BindBuidChange() => bindBuidChange?.Invoke();

    private static void Store<T>(ref T result, T value, Action? changed)
    {
        result = value;
        changed?.Invoke();
    }
}
