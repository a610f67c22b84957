using System.Security.Cryptography;
using System.Text;

namespace Foyer.Engine;

/// <summary>Turns a text into Base64 and back, by AES in CBC mode with PKCS#7 padding. Every failure throws.</summary>
/// <param name="key">16, 24 or 32 bytes.</param>
public sealed class TextEncryptor(byte[] key)
{
    // Strict, so that a damaged text fails rather than comes back with replacement characters.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The cipher text under a vector of 16 bytes, which it does not carry.</summary>
    public string Encrypt(string text, byte[] vector)
    {
        using var aes = NewCipher();
        return Convert.ToBase64String(aes.EncryptCbc(Utf8.GetBytes(text), vector));
    }

    /// <summary>The text that was encrypted under a vector.</summary>
    public string Decrypt(string encrypted, byte[] vector)
    {
        using var aes = NewCipher();
        return Utf8.GetString(aes.DecryptCbc(Convert.FromBase64String(encrypted), vector));
    }

    private Aes NewCipher()
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
