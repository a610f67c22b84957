using Foyer.UI;
using NetWork.SDK;

namespace Foyer.Client.Tests;

/// <summary>Where things are on the screen of the sample that is hosted in this process.</summary>
internal static class Showing
{
    public static T Find<T>(string name)
        where T : Component => Search.All<T>().Single(it => it.Name == name);

    /// <summary>A screen point, in shares of an object's rectangle from its middle.</summary>
    public static Vector2 At(string name, float x = 0, float y = 0)
    {
        var frame = Find<RectTransform>(name);
        return frame.ScreenCenter + (frame.Rect.Size * new Vector2(x, y));
    }

    /// <summary>The middle of the line under the last link of the text page.</summary>
    public static Vector2 LastUnderline()
    {
        var terms = Find<HyperlinkText>("Terms");
        return OnScreen(terms, (terms.Vertices[^1].Position + terms.Vertices[^3].Position) / 2);
    }

    /// <summary>The pixels of a part of a label's text: those that its strokes cover, and the blank ones.</summary>
    public static List<(Vector2 Pixel, Color Ink, bool IsInked)> PixelsOf(Label label, string text)
    {
        const int Solid = 200;
        var atlas = Host.Current.Get<GlyphAtlas>().Texture;
        var first = label.Text.IndexOf(text, StringComparison.Ordinal);
        var pixels = new List<(Vector2 Point, Color Ink, byte Cover)>();
        for (var letter = first; letter < first + text.Length; letter++)
        {
            var (topLeft, bottomRight) = (label.Vertices[letter * 4], label.Vertices[(letter * 4) + 2]);
            var (start, end) = (Texel(topLeft), Texel(bottomRight));

            // What lies on a half pixel is drawn on the next one.
            var corner = Vector2.Round(OnScreen(label, topLeft.Position) + new Vector2(0.01f));
            for (var y = start.Y; y < end.Y; y++)
            {
                for (var x = start.X; x < end.X; x++)
                    pixels.Add((corner + new Vector2(x - start.X, start.Y - y), topLeft.Color, Cover(x, y)));
            }
        }

        // Neighbouring letters reach into each other's boxes.
        return
        [
            .. from same in pixels.GroupBy(pixel => pixel.Point)
               let most = same.MaxBy(pixel => pixel.Cover)
               where most.Cover is 0 or >= Solid
               select (most.Point, most.Ink, most.Cover > 0),
        ];

        byte Cover(int x, int y) => atlas.Pixels[(y * atlas.Width) + x].A;

        (int X, int Y) Texel(Vertex vertex) =>
            ((int)(vertex.Uv.X * atlas.Width), (int)((1 - vertex.Uv.Y) * atlas.Height));
    }

    private static Vector2 OnScreen(Graphic graphic, Vector3 local) =>
        graphic.RectTransform.ScreenCenter - graphic.RectTransform.Rect.Center + local.AsVector2();
}
