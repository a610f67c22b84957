/*
 * Checks what a camera makes of a scene: projection, culling, the geometry and order of the draw
 * list, materials and post-render hooks. The tests place primitives, step the host so that a frame
 * fills the engine's draw list, and read the list back; vertex positions in it are in world space.
 * The shared camera starts unturned, looking along +Z.
 */
namespace Foyer.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Camera camera;

    public CameraTests()
    {
        host.Engine.ScreenSize = new Vector2(800, 400);
        // On a screen of 800 by 400 the centre is (400, 200). At 90 degrees the visible half
        // height equals the depth, and the half width is twice that; HalfViewHeight counts for the
        // orthographic rows.
        camera = TestHost.Spawn<Camera>(it => (it.FieldOfView, it.HalfViewHeight, it.Far) = (90, 2, 100));
    }

    private DrawList List => host.Engine.DrawList;

    [Theory]
    [InlineData(false, 4, 450, 300)]
    [InlineData(false, -4, 350, 100)]
    [InlineData(true, 4, 500, 400)]
    public void Points_go_to_the_screen_and_back(bool isOrthographic, float depth, float x, float y)
    {
        camera.IsOrthographic = isOrthographic;
        // Turned by 90 degrees, the camera looks along +X with -Z to its right, so the point lies
        // 1 right and 2 up. At depth 4 that gives x = 400 + 200 * 1/4 = 450 and y = 200 + 200 *
        // 2/4 = 300; orthographic, the divisor is 2 whatever the depth. The scale of 3 must not
        // count.
        var pose = camera.Transform;
        (pose.Position, pose.EulerAngles, pose.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(3));
        var point = new Vector3(10 + depth, 2, -1);

        Assert.True(Vector3.Distance(new(x, y, depth), camera.WorldToScreen(point)) < 1e-2);
        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(new(x, y, depth))) < 1e-4);
    }

    [Theory]
    [InlineData(0, 0, 5, true)]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 0, -0.4f, false)]
    [InlineData(0, 0, 100.6f, false)]
    [InlineData(-11.4f, 0, 5, true)]
    [InlineData(-11.6f, 0, 5, false)]
    [InlineData(0, 6.1f, 5, false)]
    public void Only_what_touches_the_frustum_is_drawn(float x, float y, float z, bool isSeen)
    {
        // The cube reaches 0.5 each way. At z = 5 its far face is at 5.5, where the view is 11 to
        // each side and 5.5 up: x = -11.4 reaches in to -10.9, while -11.6 stops at -11.1 and y =
        // 6.1 at 5.6.
        var cube = Add(PrimitiveShape.Cube, new(x, y, z));
        host.Step();

        Assert.Equal((isSeen, isSeen), (camera.Frustum.Touches(cube.Bounds), !List.Batches.IsEmpty));
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere, 1, 1, 1)]
    [InlineData(PrimitiveShape.Capsule, 1, 2, 1)]
    [InlineData(PrimitiveShape.Cylinder, 1, 2, 1)]
    [InlineData(PrimitiveShape.Cube, 1, 1, 1)]
    [InlineData(PrimitiveShape.Plane, 10, 0, 10)]
    [InlineData(PrimitiveShape.Quad, 1, 1, 0)]
    public void A_shape_has_its_size_and_faces_outwards_even_when_mirrored(
        PrimitiveShape shape, float x, float y, float z)
    {
        var renderer = Add(shape, default);
        // A negative scale on one axis reverses the winding of the triangles, which the renderer
        // has to make up for. The doubled size also makes the expected half sizes in Bounds equal
        // the unscaled full sizes.
        renderer.Transform.LocalScale = new Vector3(-2, 2, 2);
        camera.Transform.Position = new Vector3(0, 0, -5);
        host.Step();

        Assert.Equal(new Bounds(default, new(x, y, z)), renderer.Bounds);
        // Behind the quad, below the plane and within the solids, so one point serves for the
        // outward test of each shape.
        var inside = new Vector3(0, -0.1f, 0.1f);
        var triangles = List.Indices.ToArray().Select(index => List.Vertices[index].Position).Chunk(3).ToList();
        Assert.NotEmpty(triangles);
        Assert.All(triangles, corner => Assert.True(
            Vector3.Dot(Vector3.Cross(corner[1] - corner[0], corner[2] - corner[0]), corner[0] - inside) >= 0));
    }

    [Fact]
    public void Solids_are_drawn_first_and_the_rest_by_order_and_from_far_to_near()
    {
        var quads = Enumerable.Range(1, 5).Select(depth => Add(PrimitiveShape.Quad, new(0, 0, depth))).ToArray();
        Array.ForEach(quads[1..], static quad => quad.Material.Color = new Color(1, 1, 1, 0.5f));
        (quads[0].SortingOrder, quads[3].SortingOrder, quads[4].SceneObject.Layer) = (9, 1, 3);
        camera.VisibleLayers = new LayerSet(1);
        host.Step();

        // The solid quad at 1 comes first despite its order of 9. Of the translucent ones, 3 and 2
        // share order 0 and go from far to near, 4 follows with order 1, and 5 is in a layer that
        // the camera does not show.
        Assert.Equal([1, 3, 2, 4], List.Vertices.ToArray().Select(static vertex => vertex.Position.Z).Distinct());
    }

    [Fact]
    public void A_renderer_follows_the_shared_material_until_it_has_its_own()
    {
        var (own, sharing) = (Add(PrimitiveShape.Quad, new(0, 0, 2)), Add(PrimitiveShape.Quad, new(0, 0, 1)));
        sharing.SharedMaterial!.Color = new Color(1, 0, 0);
        // Reading Material gives this renderer its own, which starts with the shared colour. Were
        // the two still sharing, the green set next would colour both quads.
        Assert.Equal(new Color(1, 0, 0), own.Material.Color);
        own.SharedMaterial!.Color = new Color(0, 1, 0);
        host.Step();

        Assert.True(List.Vertices is [{ Color: { R: > 0, G: 0 } }, .., { Color: { R: 0, G: > 0 } }]);
    }

    [Fact]
    public void The_picture_passes_through_every_hook_to_the_target_though_one_of_them_fails()
    {
        camera.Target = new RenderTexture(new PixelSize(64, 32));
        var (first, second) = (camera.SceneObject.AddComponent<Hook>(), camera.SceneObject.AddComponent<Hook>());
        first.Fails = true;
        host.Step();

        // The scene is drawn into the first hook's image, which goes on to the second's image and
        // from there to the target.
        Assert.Same(first.Image, List.Passes.ToArray().Single(static pass => pass.WorldToClip is not null).Target);
        Assert.Equal((second.Image, camera.Target), (first.Destination, second.Destination));
        Assert.Single(host.Log.Failures);

        // Both textures are back in the pool, which lets go of what nobody asks for.
        camera.Enabled = false;
        // Borrowing takes the second image out of the pool again, so it outlives the ten steps,
        // while the first lies unused and is destroyed.
        Assert.Same(second.Image, RenderTexture.Borrow(new PixelSize(64, 32)));
        Assert.Throws<InvalidOperationException>(first.Image!.GiveBack);
        host.Step(10);
        Assert.Equal((false, true), (first.Image.Exists(), second.Image.Exists()));
    }

    public void Dispose() => host.Dispose();

    private static MeshRenderer Add(PrimitiveShape shape, Vector3 position)
    {
        var made = Primitives.Create(shape);
        made.Transform.Position = position;
        return made.GetComponent<MeshRenderer>()!;
    }

    private sealed class Hook : Behaviour, IPostRenderHook
    {
        public bool Fails { get; set; }

        public RenderTexture? Image { get; private set; }

        public RenderTexture? Destination { get; private set; }

        public void OnPostRender(DrawList list, RenderTexture image, RenderTexture? destination)
        {
            (Image, Destination) = (image, destination);
            // Thrown after the images are noted, so that the test can check a failing hook too.
            if (Fails)
                throw new InvalidOperationException();
        }
    }
}
