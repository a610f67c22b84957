/*
 * Turns the argument array into one checked record in a single pass. Parse takes the options off
 * the front of a queue, and TakeValue takes an option's value off the same queue. A fault in an
 * option or its value becomes a RefusalException that ends with the usage line, which Program
 * prints.
 */
using System.Globalization;

namespace Foyer.Client;

/// <summary>The client's options, with the folders as full paths.</summary>
internal sealed record CommandLine(string InstallFolder, string DataFolder, bool IsHeadless, float TimeScale)
{
    public const string Usage = "foyer --install DIR [--data DIR] [--headless] [--time-scale N]";

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet; DataFolderLock makes it
    /// later.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Foyer");

    public static CommandLine Parse(string[] args)
    {
        string? install = null, data = null;
        var isHeadless = false;
        var timeScale = 1f;

        var rest = new Queue<string>(args);
        while (rest.TryDequeue(out var option))
        {
            // An option given twice keeps its last value.
            switch (option)
            {
                case "--install":
                    install = TakeValue(option, rest);
                    break;
                case "--data":
                    data = TakeValue(option, rest);
                    break;
                case "--headless":
                    isHeadless = true;
                    break;
                case "--time-scale":
                    timeScale = ParseScale(TakeValue(option, rest));
                    break;
                default:
                    throw Misuse($"There is no option '{option}'");
            }
        }

        return new CommandLine(
            Path.GetFullPath(install ?? throw Misuse("--install is required")),
            Path.GetFullPath(data ?? DefaultDataFolder),
            isHeadless,
            timeScale);
    }

    /// <summary>
    /// A value that starts with two dashes is refused, so "--data --headless" does not make a
    /// folder named "--headless". A single dash passes.
    /// </summary>
    private static string TakeValue(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && value is not ("" or ['-', '-', ..])
            ? value
            : throw Misuse($"{option} needs a value");

    /// <summary>
    /// The invariant culture reads "0.5" alike on every system. NaN and infinity parse as floats,
    /// so IsFinite has to turn them away.
    /// </summary>
    private static float ParseScale(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale)
        && float.IsFinite(scale)
        && scale >= 0
            ? scale
            : throw Misuse($"--time-scale needs a number, 0 or more, not '{text}'");

    private static RefusalException Misuse(string fault) => new($"{fault}. Usage: {Usage}");
}
