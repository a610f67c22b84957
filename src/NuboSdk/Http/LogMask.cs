using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Keeps secrets out of the log where it quotes a server, whose refusal may repeat what it was sent.</summary>
internal static partial class LogMask
{
    private const string Mask = "***";
    private const string SecretNames = "(?i:token|key|password|idNum|authorization|cookie)";

    private static readonly ConditionalWeakTable<WebRequest, string?> SecretsSent = [];

    [GeneratedRegex(SecretNames)]
    private static partial Regex SecretName { get; }

    /// <summary>A JSON text under a secret's name. The first group is all that precedes its content.</summary>
    [GeneratedRegex($"""({SecretNames}"\s*:\s*")(?:[^"\\]|\\.)*""")]
    private static partial Regex SecretMember { get; }

    /// <summary>Notes the password or identity number that a request carries encrypted.</summary>
    public static void NoteSecret(WebRequest request, string? secret) => SecretsSent.Add(request, secret);

    public static string BodyOf(WebRequest request)
    {
        var body = SecretMember.Replace(request.Text, $"$1{Mask}");
        body = Without(request.Headers.GetValueOrDefault("Authorization"), body);
        return SecretsSent.TryGetValue(request, out var secret) ? Without(secret, body) : body;
    }

    public static string Header(string name, string value) => SecretName.IsMatch(name) ? Mask : value;

    /// <summary>Masks a secret wherever it stands, though JSON may have escaped any of its characters.</summary>
    private static string Without(string? secret, string text)
    {
        if (string.IsNullOrEmpty(secret))
            return text;

        var spellings = secret.Select(static it =>
            $@"(?:\\u{(int)it:x4}|\\?{Regex.Escape(it.ToString())}{TwoLetterEscape(it)})");
        return Regex.Replace(text, string.Concat(spellings), Mask, RegexOptions.IgnoreCase);
    }

    private static string TwoLetterEscape(char character) => character switch
    {
        '\b' => @"|\\b",
        '\f' => @"|\\f",
        '\n' => @"|\\n",
        '\r' => @"|\\r",
        '\t' => @"|\\t",
        _ => "",
    };
}
