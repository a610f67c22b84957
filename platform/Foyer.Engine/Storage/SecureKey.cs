using System.Security.Cryptography;

namespace Foyer.Engine;

/// <summary>The random key of the <see cref="SecureStore"/>: under DPAPI on Windows, owner-only elsewhere.</summary>
internal static class SecureKey
{
    private const int Size = 32;

    private static string KeyFile => Path.Combine(Application.PersistentDataFolder, "secure.key");

    /// <summary>Null when there is no key yet, or it is damaged, or another user's.</summary>
    public static byte[]? Find()
    {
        try
        {
            var key = File.ReadAllBytes(KeyFile);
            if (OperatingSystem.IsWindows())
                key = ProtectedData.Unprotect(key, optionalEntropy: null, DataProtectionScope.CurrentUser);
            return key.Length == Size ? key : null;
        }
        catch (Exception failure) when (failure is FileNotFoundException or CryptographicException)
        {
            return null;
        }
    }

    public static byte[] Create()
    {
        var key = RandomNumberGenerator.GetBytes(Size);
        using var file = new AtomicFile(KeyFile, ownerOnly: true);
        file.Draft.Write(OperatingSystem.IsWindows()
            ? ProtectedData.Protect(key, optionalEntropy: null, DataProtectionScope.CurrentUser)
            : key);
        file.Commit();
        return key;
    }
}
