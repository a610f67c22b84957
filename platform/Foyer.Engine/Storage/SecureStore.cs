using System.Security.Cryptography;
using System.Text;

namespace Foyer.Engine;

/// <summary>
/// Secret texts by key, kept in the <see cref="PreferenceStore"/> encrypted with AES-GCM. The cipher's key lies
/// elsewhere, so the preferences alone give nothing away.
/// </summary>
public static class SecureStore
{
    // A stored value is the Base64 of the nonce, the tag and the encrypted text.
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeadSize = NonceSize + TagSize;

    /// <summary>The text of a key; "" when there is none, or it no longer decrypts.</summary>
    public static string GetText(string key)
    {
        try
        {
            var stored = Convert.FromBase64String(PreferenceStore.GetText(key)).AsSpan();
            if (stored.Length < HeadSize || SecureKey.Find() is not { } cipherKey)
                return "";

            var clear = new byte[stored.Length - HeadSize];
            using var cipher = new AesGcm(cipherKey, TagSize);
            cipher.Decrypt(stored[..NonceSize], stored[HeadSize..], stored[NonceSize..HeadSize], clear);
            return Encoding.UTF8.GetString(clear);
        }
        catch (Exception failure) when (failure is FormatException || IsKeyFailure(failure))
        {
            return "";
        }
    }

    /// <summary>Stores a text. A failure is logged, and leaves the key without a value.</summary>
    public static void SetText(string key, string? value)
    {
        try
        {
            var clear = Encoding.UTF8.GetBytes(value ?? "");
            var stored = new byte[HeadSize + clear.Length].AsSpan();
            RandomNumberGenerator.Fill(stored[..NonceSize]);
            using var cipher = new AesGcm(SecureKey.Find() ?? SecureKey.Create(), TagSize);
            cipher.Encrypt(stored[..NonceSize], clear, stored[HeadSize..], stored[NonceSize..HeadSize]);
            PreferenceStore.SetText(key, Convert.ToBase64String(stored));
        }
        catch (Exception failure) when (IsKeyFailure(failure))
        {
            Log.Error($"Cannot store {key} securely, so it is not stored: {failure.Message}");
            PreferenceStore.Delete(key);
        }
    }

    private static bool IsKeyFailure(Exception failure) =>
        failure is CryptographicException or IOException or UnauthorizedAccessException;
}
