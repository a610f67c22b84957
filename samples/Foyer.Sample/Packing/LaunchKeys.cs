using System.Security.Cryptography;
using System.Text;

namespace Foyer.Sample;

/// <summary>The launcher's three key texts, and the way a module is stored under them.</summary>
public sealed class LaunchKeys(string key, string iv, string xorKey)
{
    public string Key => key;

    public string Iv => iv;

    public string XorKey => xorKey;

    public static LaunchKeys Create() => new(Make(64), Make(32), Make(64));

    /// <summary>A module as it is stored: AES-256-CBC with PKCS#7 padding, then XOR with the repeated key.</summary>
    public byte[] Seal(byte[] module)
    {
        using var aes = Aes.Create();
        aes.Key = Bytes(key, 32);
        return Launch.XorData(aes.EncryptCbc(module, Bytes(iv, 16)), Bytes(xorKey, 32));
    }

    private static string Make(int length) =>
        RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", length);

    private static byte[] Bytes(string text, int length)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Array.Resize(ref bytes, length);
        return bytes;
    }
}
