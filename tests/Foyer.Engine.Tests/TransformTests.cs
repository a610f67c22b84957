/*
 * Checks how transforms behave when objects are reparented, reordered, destroyed or given a
 * derived transform, and how Euler angles survive a round trip through a rotation. xUnit builds a
 * new instance of the class for each test, so every test gets its own host, which is disposed
 * afterwards. The private component types at the end serve the tests: one requires a derived
 * transform, another counts equality calls in a static counter.
 */
namespace Foyer.Engine.Tests;

public sealed class TransformTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_pose_when_it_leaves()
    {
        var parent = new SceneObject().Transform;
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = Vector3.UnitX;
        Near.Equal(Vector3.UnitX, child.LocalToWorld.Translation);
        child.HasChanged = false;

        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 0, 90), new(2));
        // Setting only the parent must mark the child as changed. Its local (1, 0, 0) is scaled to
        // (2, 0, 0), turned 90 degrees about Z to (0, 2, 0), then moved to (10, 2, 0).
        Assert.True(child.HasChanged);
        Near.Equal(new(10, 2, 0), child.LocalToWorld.Translation);
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));

        // Leaving keeps the world pose, so coming back to the unmoved parent must work out the
        // first local values again.
        child.SetParent(null);
        child.SetParent(parent);
        Near.Equal(Vector3.UnitX, child.LocalPosition);
        Near.Equal(Vector3.One, child.LocalScale);
        Near.Equal(new(0, 0, 90), child.EulerAngles);
    }

    /// <summary>
    /// With x at 90, y and z turn about the same axis, so z comes back as 0 and y takes the
    /// difference, 50 - 20 = 30; at -90 it takes the sum, 70.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-10, 380, -90, 350, 20, 270)]
    [InlineData(0, 180, 0, 0, 180, 0)]
    [InlineData(90, 50, 20, 90, 30, 0)]
    [InlineData(-90, 50, 20, 270, 70, 0)]
    public void Euler_angles_come_back_between_0_and_360(float x, float y, float z, float ex, float ey, float ez) =>
        Near.Equal(new(ex, ey, ez), Euler.FromRotation(Euler.ToRotation(new(x, y, z))));

    [Fact]
    public void A_richer_transform_takes_the_plain_ones_place_and_a_second_is_refused()
    {
        var root = TestHost.Spawn("{ name: a, children: [{ name: b, children: [{ name: c }] }, { name: d }] }");
        var middle = root.Transform.Find("b")!.SceneObject;
        middle.Transform.LocalPosition = Vector3.One;

        middle.AddComponent<NeedsRich>();

        Assert.IsType<Rich>(root.Transform.ChildAt(0));
        Assert.Equal(Vector3.One, root.Transform.Find("b/c")!.Position);
        Assert.Null(middle.TryAddComponent(typeof(Transform)));
        Assert.Equal(2, middle.Components.Length);
    }

    [Fact]
    public void Children_that_leave_keep_the_others_in_order_and_one_that_comes_back_is_the_last()
    {
        var parent = new SceneObject("parent").Transform;
        var children = Enumerable.Range(0, 6).Select(i => new SceneObject($"{i}", parent).Transform).ToList();

        // From 0 1 2 3 4 5, the steps leave 0 2 3 4 5, then 0 2 4 5, then 0 2 5 4; the replacement
        // of 2 keeps its place, and 0 moves under 5.
        children[1].SceneObject.DestroyNow();
        children[3].SetParent(null);
        children[4].SetParent(null);
        children[4].SetParent(parent);
        children[2].SceneObject.AddComponent<NeedsRich>();
        children[0].SetParent(children[5]);

        Assert.Equal(["2", "5", "4"], Names(parent.Children));
        Assert.IsType<Rich>(parent.ChildAt(0));
        Assert.Equal(["0"], Names(parent.ChildAt(1).Children));
        // Sorting gives 2 4 5, so 5 now leaves from the end, not the middle.
        parent.OrderChildrenBy(static child => child.Name, StringComparer.Ordinal);
        children[5].SetParent(null);
        Assert.Equal(["2", "4"], Names(parent.Children));

        static string[] Names(ReadOnlySpan<Transform> children) => [.. children.ToArray().Select(static it => it.Name)];
    }

    [Fact]
    public void Destroying_thousands_of_children_in_one_frame_never_searches_their_parents_list()
    {
        // The work of a search is its comparisons, which a transform of its own can count; a frame's time is no count.
        const int Count = 8_000;
        var parent = new SceneObject("parent").Transform;
        Compared[] children =
            [.. Enumerable.Range(0, Count).Select(i => new SceneObject($"{i}", parent).AddComponent<Compared>())];
        // Drops whatever the setup counted.
        Compared.Comparisons = 0;

        Array.ForEach(children, static child => child.SceneObject.Destroy());
        host.Step();

        Assert.Equal((0, false), (parent.ChildCount, children[^1].Exists()));
        // One comparison per child is allowed; scanning the list for each could take millions.
        Assert.InRange(Compared.Comparisons, 0, Count);
    }

    private sealed class Rich : Transform;

    private sealed class Compared : Transform
    {
        public static long Comparisons { get; set; }

        public override bool Equals(object? obj)
        {
            Comparisons++;
            return base.Equals(obj);
        }

        public override int GetHashCode() => base.GetHashCode();
    }

    [Requires(typeof(Rich))]
    private sealed class NeedsRich : Component;
}
