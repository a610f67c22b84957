using System.Security.Cryptography;

namespace NetWork.SDK;

/// <summary>RSA with PKCS#1 v1.5 padding, under keys in the key-value XML form.</summary>
public static class RSAHelperUtility
{
    private const int KeyBits = 1024;

    /// <summary>A key pair for the game's own use; the two operations take theirs as arguments.</summary>
    public static readonly RSA rsaProvider = RSA.Create(KeyBits);

    /// <summary>Encrypts one block: 117 bytes at most under a key of 1024 bits.</summary>
    public static byte[] EncryptData(byte[] data, string publicKey)
    {
        using var rsa = Load(publicKey);
        return rsa.Encrypt(data, RSAEncryptionPadding.Pkcs1);
    }

    /// <summary>Decrypts one block.</summary>
    public static byte[] DecryptData(byte[] data, string privateKey)
    {
        using var rsa = Load(privateKey);
        return rsa.Decrypt(data, RSAEncryptionPadding.Pkcs1);
    }

    private static RSA Load(string key)
    {
        var rsa = RSA.Create(KeyBits);
        rsa.FromXmlString(key);
        return rsa;
    }
}
