using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace NetAioLib;

/// <summary>Reads an IP address with an optional port, which is otherwise 0. No name is ever looked up.</summary>
public static class IPEndPointExtensions
{
    /// <summary>Reads a text such as "10.0.0.1", "10.0.0.1:80", "::1" or "[::1]:80".</summary>
    public static bool TryParse(string? s, [NotNullWhen(true)] out IPEndPoint? result)
    {
        result = null;

        // The class library would overlook NUL characters behind the port.
        return s is not null && !s.EndsWith('\0') && IPEndPoint.TryParse(s, out result);
    }

    /// <summary>As <see cref="TryParse"/>, but a text that is missing or rejected throws.</summary>
    public static IPEndPoint Parse(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        return TryParse(s, out var result) ? result : throw new FormatException("An invalid IPEndPoint was specified.");
    }
}
