using System.Diagnostics;
using System.Globalization;
using Foyer.Desktop;
using Foyer.Engine;
using Foyer.Testing;
using Foyer.UI;
using Microsoft.Xna.Framework;
using LoopTime = Microsoft.Xna.Framework.GameTime;

using var window = new GlyphWindow();
window.Run();

/// <summary>
/// Times frames that each show 50 Chinese characters never shown before, drawn by the window's own renderer: with the
/// whole glyph atlas uploaded, as every edit of a texture once was, and with only the region that the new glyphs
/// changed. It does so for the atlas as it starts, and for one grown by a page of text.
/// </summary>
internal sealed class GlyphWindow : Game
{
    /// <summary>
    /// Begins each line of figures: the atlas's side, then the medians in milliseconds of the frame with the whole
    /// atlas uploaded, of the frame with its changed region, and of the drawing alone in the two.
    /// </summary>
    public const string Mark = "GLYPH FRAMES";

    private const int NewCharacters = 50;
    private const int Rounds = 41;
    private const int FirstIdeograph = 0x4E00;

    // Filling the atlas twice in one frame makes it grow; this many ideographs grow it to 2048 pixels a side.
    private const int PageOfText = 3_000;

    private int next = FirstIdeograph;

    public GlyphWindow() =>
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1334, PreferredBackBufferHeight = 750 };

    protected override void Draw(LoopTime gameTime)
    {
        using var host = new TestHost();
        using var renderer = new DrawListRenderer(GraphicsDevice);
        renderer.Rehearse();
        var canvas = TestHost.Spawn<Canvas>();
        var label = new SceneObject(parent: canvas.Transform).AddComponent<Label>();
        label.RectTransform.SizeDelta = new System.Numerics.Vector2(1300, 700);

        (double Frame, double Drawing) Frame(int characters, bool isWhole)
        {
            label.Text = string.Concat(Enumerable.Range(next, characters).Select(code => (char)code));
            next += characters;
            var started = Stopwatch.GetTimestamp();
            host.Step();
            if (isWhole)
                _ = host.Engine.Get<GlyphAtlas>().Texture.Edit();
            var drawing = Stopwatch.GetTimestamp();
            renderer.Draw(host.Engine.DrawList);
            var (frame, drawn) = (Stopwatch.GetElapsedTime(started), Stopwatch.GetElapsedTime(drawing));
            return (frame.TotalMilliseconds, drawn.TotalMilliseconds);
        }

        void Measure()
        {
            for (var i = 0; i < 5; i++)
                (_, _) = (Frame(NewCharacters, isWhole: true), Frame(NewCharacters, isWhole: false));

            var times = Enumerable.Range(0, Rounds)
                .Select(_ => (Whole: Frame(NewCharacters, isWhole: true), Region: Frame(NewCharacters, isWhole: false)))
                .ToList();
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{Mark} {host.Engine.Get<GlyphAtlas>().Texture.Width} {Median(times, it => it.Whole.Frame)} " +
                $"{Median(times, it => it.Region.Frame)} {Median(times, it => it.Whole.Drawing)} " +
                $"{Median(times, it => it.Region.Drawing)}"));
        }

        Measure();
        Frame(PageOfText, isWhole: false);
        Measure();
        Exit();
    }

    private static double Median<T>(List<T> times, Func<T, double> time) =>
        times.Select(time).Order().ElementAt(times.Count / 2);
}
