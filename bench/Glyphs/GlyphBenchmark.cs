using System.Globalization;

namespace Foyer.Bench;

/// <summary>
/// What a frame that shows 50 new Chinese characters costs in a real window, with only the changed region of the glyph
/// atlas uploaded against the whole atlas uploaded, as every edit of a texture once was; both in the same run.
/// </summary>
internal sealed class GlyphBenchmark : IBenchmark
{
    // What GlyphWindow begins each line of figures with.
    private const string Mark = "GLYPH FRAMES";

    public string Name => "glyphs";

    public IEnumerable<Need> Needs => [Need.Linux, Need.Xvfb];

    public void Run(Report report)
    {
        var program = Path.Combine(Projects.Build("bench/Glyphs/GlyphWindow"), "GlyphWindow");
        using var display = new VirtualDisplay();
        using var window = new ProgramProcess(program, [], display);
        window.WaitForExit(TimeSpan.FromMinutes(5));

        var lines = window.Lines.Where(line => line.StartsWith(Mark, StringComparison.Ordinal)).ToList();
        if (lines.Count == 0)
            throw new InvalidOperationException($"The window gave no figures. {window}");

        foreach (var line in lines)
        {
            var figures = line[Mark.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(figure => double.Parse(figure, CultureInfo.InvariantCulture)).ToArray();
            var (side, wholeFrame, regionFrame, wholeDrawing, regionDrawing) =
                ((int)figures[0], figures[1], figures[2], figures[3], figures[4]);
            var detail = $"{regionFrame:0.##} ms against {wholeFrame:0.##} ms a frame, " +
                $"of which drawing {regionDrawing:0.##} ms against {wholeDrawing:0.##} ms";

            // The atlas starts small, so its whole upload is cheap beside drawing the glyphs; a grown one is not.
            report.AtLeast(
                $"a frame of 50 new Chinese characters, atlas of {side} a side, whole upload over changed region",
                wholeFrame / regionFrame,
                side <= 512 ? 1.1 : 2.5,
                "x",
                detail);
        }
    }
}
