using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.RegularExpressions;
using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Keeps secrets out of the log where it quotes a server, whose refusal may repeat what it was sent.</summary>
/// <remarks>
/// Only a whole JSON text is masked: one under a secret's name, or one that spells exactly a secret this request
/// carried. Every other character is logged as the server sent it, so that a page which happens to hold a secret's
/// letters (a password "b" and an HTML page) reads as it came.
/// </remarks>
internal static partial class LogMask
{
    private const string Mask = "***";
    private const string SecretNames = "(?i:token|key|password|idNum|authorization|cookie)";

    private static readonly ConditionalWeakTable<WebRequest, string?> SecretsSent = [];

    [GeneratedRegex(SecretNames)]
    private static partial Regex SecretName { get; }

    /// <summary>A member name whose very end is a secret's name, as "accessToken" or "password".</summary>
    [GeneratedRegex($@"{SecretNames}\z")]
    private static partial Regex SecretMemberName { get; }

    /// <summary>A JSON text as written, quotes included, with the colon that follows it if it names a member.</summary>
    [GeneratedRegex("""
        "(?<content>(?:[^"\\]|\\.)*)"(?<name>\s*:)?
        """)]
    private static partial Regex JsonText { get; }

    /// <summary>Notes the password or identity number that a request carries encrypted.</summary>
    public static void NoteSecret(WebRequest request, string? secret) => SecretsSent.Add(request, secret);

    /// <summary>The answer's body with every JSON text that is a secret replaced by the mask.</summary>
    public static string BodyOf(WebRequest request)
    {
        string?[] secrets =
        [
            request.Headers.GetValueOrDefault("Authorization"),
            SecretsSent.TryGetValue(request, out var secret) ? secret : null,
        ];
        return Masked(request.Text, [.. secrets.OfType<string>().Where(static it => it.Length > 0)]);
    }

    public static string Header(string name, string value) => SecretName.IsMatch(name) ? Mask : value;

    private static string Masked(string body, string[] secrets)
    {
        var underSecretName = false;
        var previousEnd = 0;
        return JsonText.Replace(body, text =>
        {
            var decoded = Decoded(text.Groups["content"].Value);
            var isName = text.Groups["name"].Success;

            // A member's value follows its name with nothing but blanks between.
            var isSecretValue = !isName && underSecretName && IsBlank(body, previousEnd, text.Index);
            var isSecret = isSecretValue || (decoded is not null && secrets.Contains(decoded, StringComparer.Ordinal));
            underSecretName = isName && decoded is not null && SecretMemberName.IsMatch(decoded);
            previousEnd = text.Index + text.Length;

            return isSecret ? $"\"{Mask}\"{text.Groups["name"].Value}" : text.Value;
        });
    }

    private static bool IsBlank(string text, int start, int end) =>
        text.AsSpan(start, end - start).IsWhiteSpace();

    /// <summary>The text that a JSON string's content spells; null where an escape is not JSON's.</summary>
    private static string? Decoded(string content)
    {
        if (!content.Contains('\\'))
            return content;

        var decoded = new StringBuilder(content.Length);
        for (var at = 0; at < content.Length; at++)
        {
            if (content[at] != '\\')
            {
                decoded.Append(content[at]);
                continue;
            }

            // The pattern gives every backslash a character after it.
            var escaped = content[++at];
            char? plain = escaped switch
            {
                '"' or '\\' or '/' => escaped,
                'b' => '\b',
                'f' => '\f',
                'n' => '\n',
                'r' => '\r',
                't' => '\t',
                _ => null,
            };
            if (plain is { } character)
                decoded.Append(character);
            else if (escaped == 'u' && at + 4 < content.Length && IsUnit(content.AsSpan(at + 1, 4), out var unit))
            {
                decoded.Append((char)unit);
                at += 4;
            }
            else
                return null;
        }

        return decoded.ToString();
    }

    private static bool IsUnit(ReadOnlySpan<char> digits, out ushort unit) =>
        ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out unit);
}
