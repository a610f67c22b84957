using System.Text.RegularExpressions;
using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Keeps secrets out of the log where it quotes a server, whose refusal may repeat what it was sent.</summary>
internal static partial class LogMask
{
    private const string Mask = "***";
    private const string SecretNames = "(?i:token|key|password|idNum|authorization|cookie)";

    [GeneratedRegex(SecretNames)]
    private static partial Regex SecretName { get; }

    /// <summary>A JSON text under a secret's name. The first group is all that precedes its content.</summary>
    [GeneratedRegex($"""({SecretNames}"\s*:\s*")(?:[^"\\]|\\.)*""")]
    private static partial Regex SecretMember { get; }

    public static string BodyOf(WebRequest request)
    {
        var body = SecretMember.Replace(request.Text, $"$1{Mask}");
        return request.Headers.GetValueOrDefault("Authorization") is { Length: > 0 } token
            ? body.Replace(token, Mask, StringComparison.Ordinal)
            : body;
    }

    public static string Header(string name, string value) => SecretName.IsMatch(name) ? Mask : value;
}
