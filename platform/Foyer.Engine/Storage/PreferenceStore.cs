using System.Globalization;

namespace Foyer.Engine;

/// <summary>
/// Texts, integers and floats by key, kept across runs. A key holds one value; read as another kind, it gives the
/// fallback. Changes reach the disk at <see cref="Save"/> and at shutdown.
/// </summary>
public static class PreferenceStore
{
    private const string TextKind = "text:";
    private const string IntKind = "int:";
    private const string FloatKind = "float:";

    private static PreferenceFile File => Host.Current.Get<PreferenceFile>();

    /// <summary>Whether a key holds a value of any kind.</summary>
    public static bool Has(string key) => File[key] is not null;

    /// <summary>The text of a key.</summary>
    public static string GetText(string key, string fallback = "") => Read(key, TextKind) ?? fallback;

    /// <summary>The integer of a key.</summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Read(key, IntKind), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>The float of a key.</summary>
    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Read(key, FloatKind), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>Stores a text, in the clear; null is stored as "".</summary>
    public static void SetText(string key, string? value) => File[key] = TextKind + value;

    /// <summary>Stores an integer.</summary>
    public static void SetInt(string key, int value) =>
        File[key] = IntKind + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stores a float, exactly.</summary>
    public static void SetFloat(string key, float value) =>
        File[key] = FloatKind + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Removes a key, if it is there.</summary>
    public static void Delete(string key) => File[key] = null;

    /// <summary>Writes the changes to disk, atomically. A failure is logged, and the next save tries again.</summary>
    public static void Save() => File.Save();

    private static string? Read(string key, string kind) =>
        File[key] is { } stored && stored.StartsWith(kind, StringComparison.Ordinal) ? stored[kind.Length..] : null;
}
