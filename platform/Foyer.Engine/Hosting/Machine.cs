using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32;

namespace Foyer.Engine;

/// <summary>What the operating system tells of the computer.</summary>
internal static class Machine
{
    /// <summary>A digest: the system's own id is not to be handed to anyone.</summary>
    public static string Id
    {
        get
        {
            var own = Read("/etc/machine-id", @"SOFTWARE\Microsoft\Cryptography", "MachineGuid")
                ?? Environment.MachineName;
            return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"Foyer {own}")).AsSpan(0, 16));
        }
    }

    public static string Model =>
        Read("/sys/class/dmi/id/product_name", @"HARDWARE\DESCRIPTION\System\BIOS", "SystemProductName")
        ?? $"{RuntimeInformation.OSArchitecture} computer";

    /// <summary>A fact from the registry on Windows and from a file elsewhere; null when it is not there.</summary>
    private static string? Read(string file, string registryKey, string valueName)
    {
        try
        {
            var text = OperatingSystem.IsWindows()
                ? Registry.GetValue($@"HKEY_LOCAL_MACHINE\{registryKey}", valueName, null) as string
                : File.ReadAllText(file);
            return string.IsNullOrWhiteSpace(text) ? null : text.Trim();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
