using Xunit;

namespace Foyer.Testing;

/// <summary>A test that needs a <see cref="VirtualDisplay"/> or signals, and is skipped on other systems.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "It drives the client through X11 and signals, which the tests do on Linux only.";
    }
}
