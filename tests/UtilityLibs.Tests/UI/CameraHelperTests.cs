/*
 * Checks two components that connect cameras with the user interface. AutoSetCanvasCamera gives a
 * canvas its world camera by tag, and RenderCameraToImage draws a camera into a texture shown by a
 * RawImage. Each test spawns a small scene from text, steps the game so that the components act,
 * and then reads the canvas or the draw list.
 */
using Foyer.UI;

namespace UtilityLibs.Tests;

public sealed class CameraHelperTests : UITest
{
    [Theory]
    [InlineData("Wanted", "", "Tagged")]
    [InlineData("Wanted", "WorldCamera: Own", "Own")]
    [InlineData("UnTagged", "", null)]
    public void A_canvas_without_a_camera_takes_the_tagged_one(string tag, string preset, string? expected)
    {
        var canvas = TestHost.Spawn($$"""
            name: Canvas
            components: [Canvas: { {{preset}} }, AutoSetCanvasCamera: { cameraTag: {{tag}} }]
            children: [{ name: Own, components: [Camera] }, { name: Tagged, tag: {{tag}}, components: [Camera] }]
            """).GetComponent<Canvas>()!;
        Game.Step();

        Assert.Equal(expected, canvas.WorldCamera?.Name);
    }

    [Theory]
    [InlineData("rawImage: Image, rtSize: [40, 20]", true, true)]
    [InlineData("rawImage: Image, replacement: { RenderTexture: { Size: [40, 20] } }", true, false)]
    [InlineData("rtSize: [40, 20]", false, false)]
    public void The_copy_keeps_one_texture_and_gives_back_only_a_borrowed_one(string fields, bool shows, bool borrows)
    {
        var copier = TestHost.Spawn($$"""
            name: Camera
            components: [Camera, RenderCameraToImage: { {{fields}} }]
            children: [{ name: Image, components: [RawImage] }]
            """).GetComponent<RenderCameraToImage>()!;
        // The texture is remembered before the component is switched off and on, so that a swap
        // during the switch would show in the comparisons below.
        var (image, texture) = (copier.Transform.ChildAt(0).GetComponent<RawImage>()!, copier.replacement);
        (copier.Enabled, copier.Enabled) = (false, true);
        Game.Step();

        var list = Game.Engine.DrawList;
        // Passes without batches draw nothing and are skipped. A null target is the screen.
        var copies = list.Passes.ToArray().Where((_, index) => !list.BatchesOf(index).IsEmpty);
        Assert.Equal(shows ? [texture, null] : [null], copies.Select(static pass => pass.Target));
        Assert.Same(texture, image.Texture);

        copier.DestroyNow();
        Assert.Null(image.Texture);
        // Borrowing the same size again yields the same texture only if it was given back on
        // destruction; a supplied one must not enter the pool.
        Assert.Equal(borrows, RenderTexture.Borrow(new PixelSize(40, 20)) == texture);
        Assert.Empty(Game.Log.Failures);
    }
}
