/*
 * Reads settings.json once and checks it in the constructor, so that an instance exists only if
 * each check passed. Require and Allow look a key up through FindText, test it and store it in the
 * shared texts; the last loop adds the remaining texts. The first check that fails throws a
 * RefusalException that names the key and what it expects.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;

namespace Foyer.Client;

/// <summary>An installation's settings.json, checked whole. Its values may be secrets: no refusal quotes one.</summary>
internal sealed class Settings
{
    private readonly string path;
    private readonly JsonElement root;
    private readonly Dictionary<string, string> texts = [];

    public Settings(string installFolder)
    {
        // Set first, since ReadObject and the refusals use it.
        path = Path.Combine(installFolder, "settings.json");
        root = ReadObject();

        foreach (var key in (string[])["patchBaseUrl", "staticBaseUrl"])
            Require(key, "an https:// URL", IsHttps);
        foreach (var key in (string[])["launchKey", "launchIv", "launchXorKey"])
            Require(key, "a text that is not empty", static text => text != "");
        foreach (var key in (string[])["textPassword", "textSalt", "textKey"])
            Allow(key, "a Base64 text", static text => Base64.IsValid(text));
        Allow("accountBaseUrl", "an https:// URL that ends in '/'", static url => IsHttps(url) && url.EndsWith('/'));

        // A key that is missing or null counts as false. The text "true" is refused, for only
        // JSON's own true and false are taken.
        MobileData = Find("mobileData")?.ValueKind switch
        {
            null or JsonValueKind.False => false,
            JsonValueKind.True => true,
            _ => throw MustBe("mobileData", "true or false"),
        };

        const string Pem = "the path of a PEM certificate, relative to the installation";
        // This check has an effect too: TryTrust fills TrustedRoots while it tests the file.
        Allow("trustedCertificate", Pem, file => TryTrust(Path.Combine(installFolder, file)));

        // The game's own keys, which it reads with Application.Setting; only texts can be read that way.
        foreach (var setting in root.EnumerateObject())
        {
            // TryAdd leaves alone what the checks above have stored. Numbers, lists and the like
            // give null here and are passed over.
            if (FindText(setting.Name) is { } text)
                texts.TryAdd(setting.Name, text);
        }
    }

    public IReadOnlyDictionary<string, string> Texts => texts;

    public bool MobileData { get; }

    public X509Certificate2Collection TrustedRoots { get; } = [];

    private static bool IsHttps(string url) =>
        url.StartsWith("https://", StringComparison.OrdinalIgnoreCase) && Uri.TryCreate(url, UriKind.Absolute, out _);

    private JsonElement ReadObject()
    {
        try
        {
            return JsonElement.Parse(File.ReadAllText(path)) is { ValueKind: JsonValueKind.Object } settings
                ? settings
                : throw new RefusalException($"{path} must hold one JSON object, with the settings as its keys.");
        }
        catch (JsonException fault)
        {
            throw new RefusalException($"{path} is not valid JSON; mend line {fault.LineNumber + 1}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new RefusalException($"{path} cannot be read; --install must name the folder that holds it.");
        }
    }

    /// <summary>
    /// Makes a key that is null the same as one that is missing, so that Allow accepts both and
    /// Require refuses both.
    /// </summary>
    private JsonElement? Find(string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null ? value : null;

    private void Allow(string key, string expected, Func<string, bool> isValid)
    {
        if (Find(key) is not null)
            Require(key, expected, isValid);
    }

    /// <summary>
    /// A value of the wrong kind comes back from FindText as null, and so is refused like one that
    /// fails its test.
    /// </summary>
    private void Require(string key, string expected, Func<string, bool> isValid) =>
        texts[key] = FindText(key) is { } text && isValid(text) ? text : throw MustBe(key, expected);

    private string? FindText(string key)
    {
        try
        {
            return Find(key)?.GetString();
        }
        catch (InvalidOperationException)
        {
            // A value of another kind, or a text with half a surrogate pair.
            return null;
        }
    }

    private bool TryTrust(string pemFile)
    {
        try
        {
            TrustedRoots.ImportFromPemFile(pemFile);
            // A file without any certificate in it imports nothing and does not throw, so the
            // count has to be checked.
            return TrustedRoots.Count > 0;
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or ArgumentException or CryptographicException)
        {
            return false;
        }
    }

    private RefusalException MustBe(string key, string expected) => new($"In {path}, set \"{key}\" to {expected}.");
}
