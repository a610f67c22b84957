/*
 * Checks colouring of renderers, camera visibility and layer masks. Colour calls run through
 * Changes, which gives the shared material and the renderer's own one different colours, so the
 * outcome reveals which was read and which written. The constructor's single step supplies the
 * time of 0.02 seconds on which the expected fades and oscillations rest.
 */
namespace UtilityLibs.Tests;

public sealed class RenderingTests : IDisposable
{
    private const InterpolationModes Linear = InterpolationModes.Linear;
    private const Channels A = Channels.A;

    private static readonly Color Half = new Vector4(0.5f);

    private readonly TestHost host = new();

    public RenderingTests() => host.Step();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_colour_operation_reads_and_writes_its_own_choice_of_material()
    {
        // The alpha starts at 0.2 in the renderer's own material and at 0.8 in the shared one.
        Changes(own: 0.5f, shared: 0.8f, it => it.SetColor(0.5f, A), it => it.SetColor(Half, A));
        Changes(own: 0.2f, shared: 0.5f, it => it.SetColor(0.5f, true, A));
        // 0.2 + 0.5 * 0.02 = 0.21. With the shared flag below, the start is the shared 0.8, but
        // the result of 0.81 lands in the renderer's own material.
        Changes(own: 0.21f, shared: 0.8f, it => it.Fade(0.5f, A), it => it.Fade(Half, A));
        Changes(own: 0.81f, shared: 0.8f, it => it.Fade(0.5f, true, A));
        // Speed 5 over 0.02 seconds covers a tenth of the way from 0.2 to 0.5. The flag below
        // changes only where the result goes: the start is still the own 0.2.
        Changes(own: 0.23f, shared: 0.8f, it => it.FadeTowards(0.5f, 5, A));
        Changes(own: 0.2f, shared: 0.23f, it => it.FadeTowards(0.5f, 5, true, A));
        // The linear mode moves by 5 * 0.02 = 0.1 itself, not by a tenth of the distance.
        Changes(own: 0.3f, shared: 0.8f, it => it.FadeTowards(0.5f, 5, Linear, A));
        Changes(own: 0.2f, shared: 0.3f, it => it.FadeTowards(0.5f, 5, Linear, true, A));
        Changes(own: 0.2f, shared: 0.8f, it => it.FadeTowards(0.5f, 5, (InterpolationModes)2, true, A));
        // With no amplitude the result is the centre, 0.5 unless one is given.
        Changes(own: 0.5f, shared: 0.8f, it => it.OscillateColor(3, 0, A));
        Changes(own: 0.2f, shared: 0.5f, it => it.OscillateColor(3, 0, true, A));
        Changes(own: 0.7f, shared: 0.8f, it => it.OscillateColor(3, 0, 0.7f, A));
        Changes(own: 0.5f, shared: 0.8f, it => it.OscillateColor(Half, default, Half, A));

        static void Changes(float own, float shared, params Action<Renderer>[] calls)
        {
            foreach (var call in calls)
            {
                var renderer = TestHost.Spawn<SpriteRenderer>();
                renderer.SharedMaterial = new Material { Color = new(1, 0, 0, 0.8f) };
                renderer.Material.Color = new Color(0, 1, 0, 0.2f);

                call(renderer);

                Near.Equal(new Color(0, 1, 0, own), renderer.GetColor());
                Near.Equal(new Color(1, 0, 0, shared), renderer.GetColor(shared: true));
                // A sprite renderer that has a material must keep its tint out of this.
                Assert.Equal(Color.White, renderer.Color);
            }
        }
    }

    [Fact]
    public void Only_a_plain_sprite_renderer_without_a_material_is_coloured_through_its_tint()
    {
        var (plain, derived) = (TestHost.Spawn<SpriteRenderer>(), TestHost.Spawn<DerivedRenderer>());

        // Blue, lower-case in the text, keeps its 1, while red and alpha are set; green is
        // overwritten by the next call.
        plain.SetColor(0.5f, "A-Rgb");
        plain.OscillateColor(10, 0.25f, shared: true, Channels.G);
        derived.SetColor(0);

        Near.Equal(new Color(0.5f, 0.5f + (MathF.Sin(0.2f + (plain.InstanceId / 1000)) / 4), 1, 0.5f), plain.Color);
        // The derived type is coloured through its material although it has none assigned, and its
        // tint stays white.
        Assert.Equal((Color.White, default(Color)), (derived.Color, derived.Material.Color));
    }

    [Fact]
    public void A_camera_finds_the_point_under_the_pointer_and_tells_what_is_in_view()
    {
        host.Engine.ScreenSize = new Vector2(800, 400);
        var camera = TestHost.Spawn<Camera>(camera => camera.FieldOfView = 90);
        var cube = Primitives.Create(PrimitiveShape.Cube).GetComponent<Renderer>()!;
        camera.Transform.Position = new Vector3(0, 0, -10);
        host.Engine.Input.MovePointer(new Vector2(600, 100));
        host.Step();

        // Depth is a world Z, here 12 units ahead of the camera. At 90 degrees the view is 12 high
        // and 24 wide to each side, and the pointer is half way right and half way down.
        Near.Equal(new(12, -6, 2), camera.GetWorldMousePosition(depth: 2));
        // At Z = 0 the view reaches 20 sideways and 10 down, and its corner counts as inside. The
        // second point is behind the camera and passes as well, which a renderer there does not.
        Assert.True(camera.WorldPointInView(new(20, -10, 0)) && camera.WorldPointInView(new(0, 0, -20)));
        Assert.False(camera.WorldPointInView(new(20.1f, 0, 0)));
        Assert.True(camera.ScreenPointInView(new(800, 0)));
        Assert.False(camera.ScreenPointInView(new(0, 401)));

        // The centre is past the edge at 20, but part of the cube still reaches into view.
        cube.Transform.SetPosition(20.4f, Axis.X);
        Assert.True(cube.IsVisibleFrom(camera));
        cube.Transform.SetPosition(new Vector3(0, 0, -20));
        Assert.False(cube.IsVisibleFrom(camera));
    }

    [Fact]
    public void Layer_numbers_wrap_and_an_unknown_name_stands_for_the_last_layer()
    {
        Layers.SetName(9, "Foes");
        // The unknown name sets bit 31, and 32 wraps round to bit 0.
        var layers = default(LayerSet).AddToMask("Foes", "Nothing").AddToMask(32, 3);

        Assert.Equal((1 << 31) | (1 << 9) | (1 << 3) | 1, layers.Bits);
        // Bits 3 and 31 are set but have no name, so they are not listed.
        Assert.Equal(["Default", "Foes"], layers.LayerNames());
        Assert.Equal((1 << 9) | 1, layers.RemoveFromMask("").RemoveFromMask(3, 4).Bits);
        Assert.Empty(layers.Inverse().LayerNames());
    }

    private sealed class DerivedRenderer : SpriteRenderer;
}
