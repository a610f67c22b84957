using System.Security.Cryptography;
using System.Text;

namespace NetWork.SDK;

/// <summary>The service's signatures: MD5 and HMAC-MD5, as 32 lowercase hexadecimal digits.</summary>
public static class EncryptUtil
{
    /// <summary>The MD5 of a record's JSON.</summary>
    public static string GetMd5Hash(object obj) => GetMd5Hash(CommonUtility.DataToJson(obj));

    /// <summary>The HMAC-MD5 of a record's JSON.</summary>
    public static string GetMd5Hash(object obj, string secretKey) =>
        MD5EncryptWithKey(CommonUtility.DataToJson(obj), secretKey);

    /// <summary>The HMAC-MD5 of a text, as UTF-8.</summary>
    public static string GetMd5Hash(string text, string secretKey) => MD5EncryptWithKey(text, secretKey);

    /// <summary>The MD5 of a text, as UTF-8.</summary>
    public static string GetMd5Hash(string text) => Digest(Encoding.UTF8.GetBytes(text));

    /// <summary>The MD5 of some bytes; null when there are none.</summary>
    public static string? GetMd5Hash(byte[]? bytes) => bytes is null or [] ? null : Digest(bytes);

    private static string Digest(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    private static string MD5EncryptWithKey(string input, string key) =>
        Convert.ToHexStringLower(HMACMD5.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(input)));
}
