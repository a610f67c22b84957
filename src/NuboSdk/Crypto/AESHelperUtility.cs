using System.Security.Cryptography;
using System.Text;

namespace NetWork.SDK;

/// <summary>Texts under AES-CBC with PKCS#7 padding. The key, the vector and the result are Base64.</summary>
public static class AESHelperUtility
{
    private static readonly AES Shared = new();

    /// <summary>Encrypts a text under a key of 16, 24 or 32 bytes and a vector of 16.</summary>
    public static string AESEncrypt(string EncryptString, string EncryptKey, string EncryptValue) =>
        Shared.Encrypt(EncryptString, EncryptKey, EncryptValue);

    /// <summary>Undoes <see cref="AESEncrypt"/>.</summary>
    public static string AESDecrypt(string EncryptString, string EncryptKey, string EncryptValue) =>
        Shared.Decrypt(EncryptString, EncryptKey, EncryptValue);

    /// <summary>The cipher itself. It keeps nothing between calls.</summary>
    public class AES
    {
        /// <inheritdoc cref="AESEncrypt"/>
        public string Encrypt(string text, string key, string iv)
        {
            using var aes = WithKey(key);
            return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), Convert.FromBase64String(iv)));
        }

        /// <inheritdoc cref="AESDecrypt"/>
        public string Decrypt(string text, string key, string iv)
        {
            using var aes = WithKey(key);
            var clear = aes.DecryptCbc(Convert.FromBase64String(text), Convert.FromBase64String(iv));
            return Encoding.UTF8.GetString(clear);
        }

        private static Aes WithKey(string key)
        {
            var aes = Aes.Create();
            aes.Key = Convert.FromBase64String(key);
            return aes;
        }
    }
}
