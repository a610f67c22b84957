using System.Security.Cryptography;
using Foyer.Engine;

/// <summary>
/// Encrypts texts under the settings "textPassword", "textSalt" and "textKey". The vector is the same at every call, so
/// equal texts give <b>equal</b> cipher texts. A failure, a missing setting included, is logged and gives null.
/// </summary>
public static class AesHelper
{
    private const int Iterations = 1000;
    private const int VectorLength = 16;

    private static TextEncryptor Encryptor => new(Secret("textKey"));

    /// <summary>A text's cipher text in Base64, or null.</summary>
    public static string? Encrypt(string unencrypted) => WithVector(vector => Encryptor.Encrypt(unencrypted, vector));

    /// <summary>The text behind a result of <see cref="Encrypt"/>, or null.</summary>
    public static string? Decrypt(string encrypted) => WithVector(vector => Encryptor.Decrypt(encrypted, vector));

    private static string? WithVector(Func<byte[], string> transform)
    {
        try
        {
            var (password, salt) = (Secret("textPassword"), Secret("textSalt"));
            return transform(
                Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, VectorLength));
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return null;
        }
    }

    private static byte[] Secret(string name) => Convert.FromBase64String(
        Application.Setting(name) ?? throw new InvalidOperationException($"The setting \"{name}\" is missing."));
}
