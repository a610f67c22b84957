/*
 * Exercises searching, adding, sorting, destroying and measuring children, and getting or removing
 * components, on one small tree built anew for each test. The root is moved and scaled so that
 * world and local values differ. Names flattens the tree depth first into a string, which lets a
 * single comparison show both membership and order. Deferred removals become visible only after
 * the host steps a frame.
 */
namespace UtilityLibs.Tests;

public sealed class HierarchyTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SceneObject root = TestHost.Spawn("""
        name: root
        components: [{ Transform: { LocalPosition: [5, 0, 0], LocalScale: [2, 2, 2] } }]
        children:
          - { name: b, children: [{ name: z }, { name: a }] }
          - { name: C, components: [{ Transform: { LocalPosition: [0, 1, 0] } }] }
          - { name: a }
        """);

    private string Names => root.GetChildrenRecursive().Select(it => it.Name).Concat();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Children_are_listed_and_found_depth_first_by_exact_name()
    {
        Assert.Equal("bzaCa", Names);
        // Depth first, the a under b comes before the root's own a, hence depth 2; the plain
        // search looks at direct children and finds the one at depth 1.
        Assert.Equal(2, root.FindChildRecursive("a")!.GetHierarchyDepth());
        Assert.Equal(1, root.Transform.FindChild("a")!.GetHierarchyDepth());
        // Case counts, a path is not followed here, and the root is not its own descendant.
        Assert.All([root.FindChild("c"), root.FindChild("b/z"), root.FindChildRecursive("root")], Assert.Null);
        Assert.Empty(default(Transform).GetChildren());
        Assert.Empty(default(Transform).GetChildrenRecursive());
    }

    [Fact]
    public void A_missing_child_is_added_at_the_origin_under_the_whole_name()
    {
        // Unlike FindChild, this follows the path to the existing z. When nothing is found, the
        // path is not split: the new child hangs directly under the root and is called "b/new".
        Assert.Equal("z", root.FindOrAddChild("b/z").Name);

        var added = root.FindOrAddChild("b/new", PrimitiveShape.Cube);
        Assert.Equal(("b/new", root.Transform), (added.Name, added.Transform.Parent));
        Assert.Equal((new Vector3(5, 0, 0), Vector3.One), (added.Transform.Position, added.Transform.LocalScale));
        Assert.Equal(PrimitiveShape.Cube, added.GetComponent<MeshRenderer>()!.Shape);
        Assert.Equal("Quad", root.AddChild("", PrimitiveShape.Quad).Name);
    }

    [Fact]
    public void Sorting_goes_by_culture_and_neither_moves_nor_wakes_a_child()
    {
        // An inactive root and a zero scale expose a sort that detaches children: a world position
        // could not be turned back into a local one, and a child freed from its inactive parent
        // would wake and rename itself.
        root.IsActive = false;
        root.Transform.LocalScale = Vector3.Zero;
        var child = root.FindChild("C")!;
        child.AddComponent<BehaviourEventHandler>().OnEnableEvent!.Add(() => child.Name = "woken");

        root.SortChildrenRecursive();

        // Culture order puts C after b, where an ordinal comparison would put the capital first.
        Assert.Equal("abazC", Names);
        Assert.Equal(Vector3.UnitY, child.Transform.LocalPosition);
    }

    [Fact]
    public void Children_are_destroyed_now_or_at_the_end_of_the_frame()
    {
        // The grandchildren z and a vanish at once, while the root's own children are still listed
        // until the step.
        root.GetChild(0).Transform.DestroyChildrenImmediate();
        root.Transform.DestroyChildren();
        Assert.Equal("bCa", Names);

        host.Step();
        Assert.Equal("", Names);
    }

    [Fact]
    public void The_closest_target_is_the_first_of_equals_and_within_reach()
    {
        var children = root.Transform.GetChildren();
        // Children 2 and 0 both sit on the root's position, so the tie goes to whichever comes
        // first in the list passed in, not in the hierarchy.
        Assert.Same(children[2], root.GetClosest([children[1], children[2], children[0]]));

        children[0].Position = new Vector3(5, 1_000_000, 0);
        Assert.Null(root.GetClosest([children[0]]));
    }

    [Fact]
    public void Components_are_added_once_listed_with_gaps_and_removed_at_the_end_of_the_frame()
    {
        var toggle = root.GetChild(1).GetOrAddComponent<ToggleEventHandler>();
        // An existing component of a derived type satisfies a request for its base type, so
        // nothing is added.
        Assert.Same(toggle, toggle!.Transform.GetOrAddComponent<Behaviour>());

        toggle.RemoveComponent<ToggleEventHandler>();
        Assert.Equal([null, toggle, null], root.GetChildren().GetComponents<ToggleEventHandler>());

        host.Step();
        Assert.False(toggle.Exists());
    }

    [Fact]
    public void A_component_that_the_engine_refuses_is_null_and_one_error_that_names_the_call()
    {
        var (gone, plain) = (root.GetChild(0), root.GetChild(2));
        gone.DestroyNow();

        Assert.Null(plain.GetOrAddComponent<Behaviour>());
        Assert.Null(gone.GetOrAddComponent<ToggleEventHandler>());
        var type = typeof(Behaviour);
        Assert.Null(plain.Transform.GetOrAddComponent(type));
        Assert.Null(plain.Transform.GetOrAddComponent(null!));
        // The whole log is compared in order, so a second message for any of the four calls would
        // fail too.
        Assert.Equal(
            [
                $"GetOrAddComponent<Behaviour>: {typeof(Behaviour)} is not a component that can be made.",
                $"GetOrAddComponent<ToggleEventHandler>: {gone} has been destroyed and takes no ToggleEventHandler.",
                $"GetOrAddComponent(Behaviour): {typeof(Behaviour)} is not a component that can be made.",
                "[GetOrAddComponent] componentType is null; nothing was done.",
            ],
            host.Log.At(LogLevel.Error));
        Assert.Equal([typeof(Transform)], plain.GetComponents<Component>().Select(it => it.GetType()));
    }
}
