/*
 * Checks SDKRequest where it has to send nothing: before Init, with missing data or with
 * incomplete settings. The state behind it is static, so each test builds its own host or Game
 * first and disposes of it at the end. A request that got under way would show in the engine's
 * waiting flag or in NetWorkUtil.requestApi.
 */
namespace NetWork.SDK.Tests;

public sealed class FacadeTests
{
    private const string Nowhere = "https://127.0.0.1:1/";

    [Fact]
    public void Before_Init_credentials_are_remembered_and_calls_are_dropped()
    {
        using var host = new TestHost();
        SDKRequest.Register("account", "密码-1");
        SDKRequest.QuitGame();
        Assert.False(host.Engine.IsWaitingForWork || host.Engine.IsQuitting);

        // After the restart the values have to come from the preference store, where the password
        // is not plain.
        host.Restart();
        Assert.Equal(("account", "密码-1"), (CommonUtility.GetAccount(), CommonUtility.GetPassWord()));
        Assert.DoesNotContain("密码-1", PreferenceStore.GetText("sdkPassword"));
        // This clears the account and leaves the password.
        CommonUtility.DeleateAccount();
        Assert.Equal(("", "密码-1"), (CommonUtility.GetAccount(), CommonUtility.GetPassWord()));

        SDKRequest.Init(null);
        SDKRequest.QuitGame();
        Assert.True(host.Engine.IsQuitting);
    }

    [Fact]
    public void A_call_that_lacks_what_it_needs_sends_nothing()
    {
        using var game = new Game(Nowhere);
        NetWorkUtil.requestApi = null;

        // No user's data has been loaded in this game, which stops the first two calls; the next
        // two have a one-character name and a four-character id.
        SDKRequest.RefreshTonek("t");
        SDKRequest.DeleateUser("p");
        SDKRequest.CheckRealIdentifier("张", "11010120060315123X", "t");
        SDKRequest.CheckRealIdentifier("张三", "1101", "t");
        // AAAA decodes to three bytes, a length that AES takes neither as key nor as IV, so Login
        // throws before it names a request.
        game.Settings.app_key = "AAAA";
        Assert.Throws<ArgumentException>(() => SDKRequest.Login("a", "p"));

        Assert.Null(NetWorkUtil.requestApi);
    }

    [Fact]
    public void A_missing_base_URL_or_settings_record_is_named()
    {
        using var game = new Game(url: null);
        Assert.Contains("accountBaseUrl", Failure());

        // The base URL is still missing, yet the record must now be the one named.
        game.Network.SceneObject.DestroyNow();
        Assert.Contains("sdkConfig", Failure());
        // Asked twice after the destruction, Instance must give one object and not a new one each
        // time.
        Assert.Same(NetWorkUtil.Instance, NetWorkUtil.Instance);

        static string Failure() => Assert.Throws<InvalidOperationException>(() => SDKRequest.Login("a", "p")).Message;
    }
}
