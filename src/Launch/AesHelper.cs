using System.Security.Cryptography;
using Foyer.Engine;

/// <summary>
/// Encrypts texts under the settings "textPassword", "textSalt" and "textKey". The vector is the same at every call, so
/// equal texts give <b>equal</b> cipher texts. A failure, a missing setting included, is logged and gives null.
/// </summary>
public static class AesHelper
{
    private const int VectorLength = 16;

    // The password and the salt of the vector's derivation (16 and 8 bytes as shipped), and its rounds. The two
    // secrets are read from the settings when first needed in a run, and never logged.
    private static readonly int iterations = 1000;
    private static readonly Lock Gate = new();
    private static byte[]? key;
    private static byte[]? salt;
    private static object? readIn;

    private static TextEncryptor Encryptor => new(Secret("textKey"));

    /// <summary>A text's cipher text in Base64, or null.</summary>
    public static string? Encrypt(string unencrypted) => WithVector(vector => Encryptor.Encrypt(unencrypted, vector));

    /// <summary>The text behind a result of <see cref="Encrypt"/>, or null.</summary>
    public static string? Decrypt(string encrypted) => WithVector(vector => Encryptor.Decrypt(encrypted, vector));

    private static string? WithVector(Func<byte[], string> transform)
    {
        try
        {
            var (password, saltBytes) = ReadDerivationSettings();
            return transform(
                Rfc2898DeriveBytes.Pbkdf2(password, saltBytes, iterations, HashAlgorithmName.SHA1, VectorLength));
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return null;
        }
    }

    /// <summary>
    /// The two settings of this run, on any thread; what failed to be read is tried again at the next call.
    /// </summary>
    private static (byte[] Key, byte[] Salt) ReadDerivationSettings()
    {
        // Under a lock, since a save may be encrypted on a worker while the frame encrypts too: neither may see the
        // other's run half forgotten, or take one run's password with another run's salt.
        lock (Gate)
        {
            var run = Application.Run;
            if (readIn != run)
                (key, salt, readIn) = (null, null, run);

            key ??= Secret("textPassword");
            salt ??= Secret("textSalt");
            return (key, salt);
        }
    }

    private static byte[] Secret(string name) => Convert.FromBase64String(
        Application.Setting(name) ?? throw new InvalidOperationException($"The setting \"{name}\" is missing."));
}
