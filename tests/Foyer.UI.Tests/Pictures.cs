namespace Foyer.UI.Tests;

/// <summary>Pictures that documents describe, shown in an image.</summary>
internal static class Pictures
{
    /// <summary>An orange triangle over the top left half of a sheet of 100 units, the corner pixel included.</summary>
    public const string Triangle = "{ Path: M0 0 H100 L0 100 Z, Fill: '#ff800080' }";

    /// <summary>The corner pixel of <see cref="Triangle"/>.</summary>
    public static readonly (int R, int G, int B, int A) Orange = (255, 128, 0, 128);

    /// <summary>A drawing's document, of its figures' documents.</summary>
    public static string Drawing(params string[] figures) =>
        $"{{ Drawing: {{ Figures: [{string.Join(", ", figures)}] }} }}";

    /// <summary>Shows the sprite that a document describes in an image of a canvas.</summary>
    public static Drawing Show(Canvas canvas, string sprite)
    {
        var document = $"{{ name: picture, components: [RectTransform, {{ Image: {{ Sprite: {sprite} }} }}] }}";
        var made = Exemplar.Parse(document).Instantiate(canvas.Transform);
        return (Drawing)made.GetComponent<Image>()!.Sprite!;
    }

    /// <summary>The top left pixel of the first texture that the last frame drew.</summary>
    public static (int R, int G, int B, int A) Corner(TestHost game) =>
        game.Engine.DrawList.Batches[0].Texture!.Pixels[0] is var (r, g, b, a) ? (r, g, b, a) : default;
}
