namespace Launching.Tests;

public sealed class AesHelperTests : IDisposable
{
    private readonly Dictionary<string, string> settings = new()
    {
        ["textPassword"] = Convert.ToBase64String("0123456789abcdef"u8),
        ["textSalt"] = Convert.ToBase64String("saltsalt"u8),
        ["textKey"] = Convert.ToBase64String("KKKKKKKKKKKKKKKKKKKKKKKKKKKKKKKK"u8),
    };

    private readonly TestHost host;

    public AesHelperTests() => host = new TestHost(options => options with { Settings = settings });

    [Fact]
    public void A_text_encrypts_as_openssl_has_it_and_comes_back()
    {
        Assert.Equal("moIwAFo8FJvkAsBcMQX75g==", AesHelper.Encrypt("你好, world"));
        Assert.All(["", "\uFEFF中文😀\0"], text => Assert.Equal(text, AesHelper.Decrypt(AesHelper.Encrypt(text)!)));
    }

    [Fact]
    public void A_bad_text_or_a_missing_setting_is_logged_and_gives_null()
    {
        Assert.Null(AesHelper.Decrypt("not Base64"));
        Assert.Null(AesHelper.Decrypt("AAAA"));
        Assert.Null(AesHelper.Encrypt(null!));

        // The password and the salt are read once a run.
        settings.Remove("textSalt");
        Assert.Equal("moIwAFo8FJvkAsBcMQX75g==", AesHelper.Encrypt("你好, world"));
        host.Restart();
        Assert.Null(AesHelper.Encrypt("text"));

        Assert.Equal(4, host.Log.At(LogLevel.Exception).Length);
        Assert.Contains("textSalt", host.Log.Failures[^1]);
    }

    public void Dispose() => host.Dispose();
}
