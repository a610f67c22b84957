using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Foyer.Sample;

/// <summary>
/// The service's reading of a signed body; each method refuses a wrong signature. It shares no code with the client, on
/// purpose: a mistake there must not cancel out here.
/// </summary>
internal sealed class SignedBody(string json, AccountKeys keys)
{
    private readonly JsonElement body = JsonElement.Parse(json);

    private static (string, object)[] Ids =>
        [("game_id", AccountKeys.GameId), ("merchant_id", AccountKeys.MerchantId), ("server_id", AccountKeys.ServerId)];

    private long Time => body.GetProperty("time").GetInt64();

    public (string Name, string Password) Credentials()
    {
        var data = Decrypt();
        var (name, password) = (Text(data, "mobile"), Text(data, "password"));
        Verify(("device", Text(data, "device")), ("mobile", name), ("password", password));
        return (name, password);
    }

    /// <summary>Where a code is to go, which the body holds under the given key.</summary>
    public string Address(string key)
    {
        Verify(("device", Text(body, "device")), ("mobile", Text(body, key)));
        return Text(body, key);
    }

    public string IdentityNumber()
    {
        var data = Decrypt();
        Verify(("name", Text(data, "name")), ("idNum", Text(data, "idNum")));
        return Text(data, "idNum");
    }

    public int Binding()
    {
        var data = Decrypt();
        Verify(("open_id", Text(data, "open_id")));
        return data.GetProperty("op").GetInt32();
    }

    public void VerifyRefresh(long userId) => Expect(HMACMD5.HashData(
        Encoding.UTF8.GetBytes(keys.SecretKey), Render([.. Ids, ("time", Time), ("version", "1"), ("uid", userId)])));

    private static string Text(JsonElement owner, string key) => owner.GetProperty(key).GetString() ?? "";

    private static byte[] Render((string Key, object Value)[] members) =>
        Encoding.UTF8.GetBytes($"{{{string.Join(',', members.Select(it => $"\"{it.Key}\":{Literal(it.Value)}"))}}}");

    // Only the quote, the backslash and control characters are escaped.
    private static string Literal(object value) => value is string text
        ? $"\"{string.Concat(text.Select(static letter => letter switch
        {
            '"' => "\\\"",
            '\\' or < ' ' => JsonEncodedText.Encode($"{letter}").Value.ToLowerInvariant(),
            _ => $"{letter}",
        }))}\""
        : ((long)value).ToString(CultureInfo.InvariantCulture);

    private JsonElement Decrypt()
    {
        using var aes = Aes.Create();
        aes.Key = Convert.FromBase64String(keys.AppId);
        var data = body.GetProperty("data").GetBytesFromBase64();
        return JsonElement.Parse(aes.DecryptCbc(data, Convert.FromBase64String(keys.AppKey)));
    }

    private void Verify(params (string, object)[] own) => Expect(MD5.HashData(Render(
        [("app_id", keys.AppId), ("app_key", keys.AppKey), .. Ids, ("timestamp", Time), ("version", "1"), .. own])));

    private void Expect(byte[] signature)
    {
        if (Text(body, "sign") != Convert.ToHexStringLower(signature))
            throw new RefusalException(403, "签名错误");
    }
}
