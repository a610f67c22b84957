using System.Text.RegularExpressions;

namespace Foyer.UI.Tests;

public sealed class CanvasTests : UITest
{
    [Theory]
    [InlineData(1334, 750, 100)]
    [InlineData(2668, 1500, 200)]
    [InlineData(667, 1001, 50)]
    [InlineData(3001, 750, 100)]
    public void The_design_fits_any_window_and_a_stretched_child_covers_it(int width, int height, int side)
    {
        var cover = Add<Image>().RectTransform;
        (cover.AnchorMin, cover.AnchorMax, cover.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        var corner = Add<Image>(parent: cover).RectTransform;
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        Game.Step();

        Game.Engine.ScreenSize = new Vector2(width, height);
        Game.Step();

        Assert.Equal(new Rect(0, 0, width, height), Bounds(Drawn[..4]));
        Assert.Equal(new Rect(width - side, height - side, side, side), Bounds(Drawn[4..]));
    }

    [Fact]
    public void Offsets_and_positions_are_views_of_one_placement()
    {
        var frame = Add<RectTransform>();
        (frame.AnchorMin, frame.AnchorMax) = (Vector2.Zero, new Vector2(1, 0));
        (frame.OffsetMin, frame.OffsetMax) = (new Vector2(10, 20), new Vector2(-30, 60));
        Assert.Equal((new Vector2(1294, 40), new Vector2(657, 40)), (frame.Rect.Size, frame.ScreenCenter));

        frame.LocalPosition += new Vector3(5, 5, 0);
        Assert.Equal(new Vector2(15, 25), frame.OffsetMin);
    }

    [Fact]
    public void Canvases_are_drawn_by_order_and_groups_fade_what_is_below_them()
    {
        Canvas.SortingOrder = 1;
        var inner = Add<CanvasGroup>(it => it.Alpha = 0.5f, Add<CanvasGroup>(it => it.Alpha = 0.4f));
        Add<Image>(parent: inner);
        Add<Image>(it => it.Color = Color.Black, TestHost.Spawn<Canvas>());
        Add<Image>().SceneObject.IsActive = false;
        Game.Step();

        Assert.Equal([new(0, 0, 0, 255), new(255, 255, 255, 51)], Drawn.Chunk(4).Select(quad => quad[0].Color));
    }

    [Fact]
    public void A_mesh_is_built_again_only_when_its_look_changed()
    {
        var graphic = Add<Counting>();
        Game.Step();
        graphic.RectTransform.AnchoredPosition = new Vector2(30, 0);
        graphic.Color = Color.White;
        Game.Step();
        Assert.Equal(1, graphic.Builds);

        graphic.Color = Color.Black;
        Game.Step(2);
        graphic.RectTransform.SizeDelta = new Vector2(10);
        Game.Step(2);
        Assert.Equal(3, graphic.Builds);
    }

    [Theory]
    [InlineData(100, 9, 10)]
    [InlineData(10, 4, 5)]
    public void Borders_keep_their_size_until_they_meet(float side, int slices, float border)
    {
        var sprite = new Sprite { Texture = new Texture(40, 40), Border = new Vector4(10) };
        var image = Add<Image>(it => it.Sprite = sprite);
        image.RectTransform.SizeDelta = new Vector2(side);
        Game.Step();

        Assert.Equal(slices * 4, Drawn.Length);
        Assert.Equal(new Vector2(border), Bounds(Drawn[..4]).Size);
        Assert.Equal(new Vector2(0.25f), Drawn[1].Uv);
    }

    [Fact]
    public void A_painted_sprite_has_a_pixel_for_each_pixel_of_the_screen()
    {
        Figure triangle = new() { Path = "M0 0 H100 L0 100 Z", Fill = Color.Parse("#ff800080") };
        Add<Image>(it => it.Sprite = new Drawing { Figures = [triangle] });
        Game.Step();
        Game.Engine.ScreenSize *= 2;
        Game.Step();

        var texture = Game.Engine.DrawList.Batches[0].Texture!;
        Assert.Equal(200, texture.Width);
        Assert.Equal((255, 128, 0), (texture.Pixels[0].R, texture.Pixels[0].A, texture.Pixels[^1].A));
    }

    [Fact]
    public void A_document_s_pictures_are_painted_on_a_worker_but_shown_as_their_fields_stand_when_first_shown()
    {
        const string Picture = "{ Image: { Sprite: { Drawing: { Figures: [{ Path: M0 0 H100 L0 100 Z, Fill: '#ff800080' }] } } } }";
        var made = Exemplar.Parse($$"""
            name: pictures
            children:
              - { name: kept, components: [RectTransform, {{Picture}}] }
              - { name: changed, components: [RectTransform, {{Picture}}] }
            """).Instantiate(Canvas.Transform);
        var changed = (Drawing)made.Transform.ChildAt(1).SceneObject.GetComponent<Image>()!.Sprite!;
        changed.Figures[0].Fill = Color.Parse("#00ff00ff");
        Game.Step();

        var corners = Game.Engine.DrawList.Batches.ToArray().Select(static batch => batch.Texture!.Pixels[0]);
        Assert.Equal([(255, 128, 0, 128), (0, 255, 0, 255)], corners.Select(static it => (it.R, it.G, it.B, it.A)));
        Assert.Empty(Game.Log.Failures);
    }

    [Fact]
    public void A_graphic_changed_from_another_thread_fails_at_once_and_is_drawn_as_it_was()
    {
        var label = Add<Label>(it => it.Text = "kept");
        var image = Add<Image>();
        var raw = Add<RawImage>();
        Game.Step();
        var drawn = Drawn;
        var refusal = Refusal(Workers.Run(static () => _ = new SceneObject("elsewhere")));

        (string What, Action Change)[] changes =
        [
            ("Label.Text", () => label.Text = "changed"),
            ("Label.FontSize", () => label.FontSize = 40),
            ("Graphic.Color", () => image.Color = Color.Black),
            ("Graphic.BlocksPointer", () => image.BlocksPointer = false),
            ("Graphic.MarkStale", image.MarkStale),
            ("Image.Sprite", () => image.Sprite = new Sprite()),
            ("Image.FillAmount", () => image.FillAmount = 0.5f),
            ("RawImage.Texture", () => raw.Texture = new Texture(1, 1)),
        ];
        Assert.All(changes, it => Assert.True(Refusal(Workers.Run(it.Change)) == refusal, it.What));

        Assert.Equal(("kept", 24f, Color.White, true), (label.Text, label.FontSize, image.Color, image.BlocksPointer));
        Assert.Equal((null, 1f, null), (image.Sprite, image.FillAmount, raw.Texture));
        Game.Step();
        Assert.Equal(drawn, Drawn);
    }

    // The guard's message, but for the numbers of the threads, which differ from one worker to the next.
    private static string? Refusal(Task work) => work.Exception?.InnerException is InvalidOperationException failure
        ? Regex.Replace(failure.Message, "[0-9]+", "#")
        : null;

    private sealed class Counting : Image
    {
        public int Builds { get; private set; }

        protected override void BuildMesh(MeshBuilder mesh) => Builds++;
    }
}
