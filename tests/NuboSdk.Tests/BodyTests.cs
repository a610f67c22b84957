/*
 * Compares the bodies and digests that the client builds with fixed values, so that a change of
 * field order, escaping, signing or encryption shows up. Each test gets a fresh Game, whose
 * settings supply the keys and ids. The clock must be set before a request object is made, since
 * that is where the time is read.
 */
using System.Security.Cryptography;

namespace NetWork.SDK.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly Game game = new();

    /// <summary>
    /// The 999 milliseconds must be dropped, not rounded: the bodies carry 1700000000.
    /// </summary>
    public BodyTests() => game.Host.Clock.Origin = DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_999);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Bodies_match_the_answers_that_were_worked_out_with_other_tools()
    {
        const string Head = """{"game_id":"g1","merchant_id":"m1","server_id":"s1","time":1700000000,"sign":""";
        const string Data = "RiloCIdoX6WGwlg9w+ibpjlj2hJNj/WMkRd4AvoF1Bg8jEqw27iDdJZ+UXSpBtUjkRsviz39BGkNgcz+asM2xuII"
            + "0Gij1VnNAsUS+5pyQZc=";
        Game.Results.userInfo = new UserInfo { id = 42 };

        Assert.Equal(
            $$"""{{Head}}"5a27ddb89c19e42e5980f1c799b5d872","data":"{{Data}}"}""",
            CommonUtility.DataToJson(new LoginReq("13800000000", "密+<😀\"")));
        // A request without encrypted content has no data member at all.
        Assert.Equal($$"""{{Head}}"2c68be18c981b871a39c0312caed231d"}""", CommonUtility.DataToJson(new TokenReq()));
        // Decrypting the same Data shows what was sealed: the characters unescaped but for the
        // quote, and the device id that Game sets.
        Assert.Equal(
            """{"mobile":"13800000000","password":"密+<😀\"","device":"dev-1"}""",
            AESHelperUtility.AESDecrypt(Data, game.Settings.app_id, game.Settings.app_key));
    }

    [Fact]
    public void Time_is_counted_on_the_local_clock()
    {
        // Eight hours are 28,800 seconds, so time is the local wall clock counted as if it were
        // UTC.
        game.Host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), null, null);
        Assert.Equal(1_700_028_800, new PhoneReq("1").time);
    }

    [Fact]
    public void An_empty_text_has_a_digest_but_no_bytes_have_none()
    {
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", EncryptUtil.GetMd5Hash(""));
        Assert.Null(EncryptUtil.GetMd5Hash(Array.Empty<byte>()));
    }

    [Fact]
    public void Rsa_takes_its_keys_as_xml()
    {
        var pair = RSAHelperUtility.rsaProvider;
        // This padding is random and makes each ciphertext differ, so the results are decrypted
        // and not compared. DecryptData needs the XML with the private parameters.
        var encrypted = RSAHelperUtility.EncryptData([1, 2, 3], pair.ToXmlString(includePrivateParameters: false));

        Assert.Equal([1, 2, 3], pair.Decrypt(encrypted, RSAEncryptionPadding.Pkcs1));
        Assert.Equal([1, 2, 3], RSAHelperUtility.DecryptData(encrypted, pair.ToXmlString(true)));
    }
}
