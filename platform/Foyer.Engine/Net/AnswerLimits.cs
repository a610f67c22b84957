namespace Foyer.Engine;

/// <summary>
/// How long an answer's body may be, by its kind. A server decides what it sends, so every body is counted as it
/// arrives, and one that passes its limit fails the request instead of filling the memory or the disk.
/// </summary>
public static class AnswerLimits
{
    /// <summary>A text read into memory: YAML, JSON, an error page, or any other body of a plain request.</summary>
    public const long Text = 8 * Mebibyte;

    /// <summary>
    /// A manifest of the content, read into memory: the version chain, a patch list, the map of assets to archives. A
    /// game of a million files fits, each in a record of up to 268 bytes: a patch list's record takes about 90 to 140
    /// bytes, and an entry of the map about 45.
    /// </summary>
    public const long Manifest = 256 * Mebibyte;

    /// <summary>A picture or a sound, read into memory and decoded there.</summary>
    public const long Media = 128 * Mebibyte;

    /// <summary>A body spooled to a file on the disk, such as a patch file.</summary>
    public const long File = 4L * 1024 * Mebibyte;

    /// <summary>What a body spooled to a file leaves free on its disk, so that the disk is never filled.</summary>
    public const long DiskReserve = 64 * Mebibyte;

    private const long Mebibyte = 1024 * 1024;

    /// <summary>A length as the log gives it, in MiB when it is a round number of them.</summary>
    public static string Describe(long bytes) => bytes >= Mebibyte && bytes % Mebibyte == 0
        ? FormattableString.Invariant($"{bytes / Mebibyte} MiB")
        : FormattableString.Invariant($"{bytes:N0} bytes");
}
