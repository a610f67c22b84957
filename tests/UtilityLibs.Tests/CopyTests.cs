using Foyer.UI;

namespace UtilityLibs.Tests;

public sealed class CopyTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SceneObject source = new("source");
    private readonly SceneObject target = new("target");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Public_stored_and_writable_members_are_copied_and_no_others()
    {
        var original = source.AddComponent<Stats>();
        original.Fill(7);
        var copy = target.AddComponent<Stats>();

        copy.Copy(original, nameof(Stats.Ignored));

        Assert.Equal("open 7, stored 7, private 0, tag 0, Tag 7, ignored 0, old 0, guarded 7", copy.Summary);
        Assert.Equal("target", copy.Name);
        Assert.Empty(host.Log.Failures);
    }

    [Fact]
    public void No_component_of_the_platform_loses_its_place_or_its_life_by_being_copied()
    {
        var types = new[] { typeof(Component), typeof(Image) }
            .SelectMany(type => type.Assembly.GetExportedTypes())
            .Where(type => type.IsSubclassOf(typeof(Behaviour)) && type.HasEmptyConstructor() && !type.IsAbstract);

        Assert.All(types, type =>
        {
            var original = new SceneObject("asleep", source.Transform) { IsActive = false }.TryAddComponent(type)!;
            var owner = new SceneObject("awake");

            var copy = (Behaviour)owner.AddCopiedComponent(original)!;

            Assert.Equal((owner, "awake", true), (copy.SceneObject, copy.Name, copy.IsRunning));
            owner.DestroyNow();
            Assert.False(copy.IsRunning);
        });
        Assert.Empty(host.Log.Failures);
    }

    [Fact]
    public void A_transform_takes_the_local_pose_and_the_anchors_and_keeps_its_parent()
    {
        var parent = TestHost.Spawn<RectTransform>(it => (it.SizeDelta, it.LocalScale) = (new(400), new(3)));
        target.Transform.SetParent(parent);
        var copy = target.AddComponent<RectTransform>();
        var original = source.AddComponent<RectTransform>();
        (original.AnchorMin, original.AnchorMax, original.AnchoredPosition) = (new(1), new(1), new(-10, -20));
        (original.SizeDelta, original.LocalScale, original.LocalEulerAngles) = (new(30, 40), new(2), new(0, 0, 90));

        Assert.Empty(target.AddCopiedComponents(source));

        Assert.Equal([copy], parent.GetChildren());
        Assert.Same(parent, copy.Parent);
        Assert.Equal((new Vector3(190, 180, 0), new Vector2(30, 40)), (copy.LocalPosition, copy.Rect.Size));
        Assert.Equal((new Vector3(2), 90), (copy.LocalScale, MathF.Round(copy.LocalEulerAngles.Z)));
    }

    [Fact]
    public void A_copied_renderer_shares_the_shared_material_and_not_the_instance()
    {
        var original = source.AddComponent<MeshRenderer>();
        (original.SharedMaterial, original.SortingOrder) = (new Material(), 4);
        original.Material.Color = Color.Black;

        var copy = target.AddCopiedComponent(original)!;

        Assert.Equal((original.SharedMaterial, 4), (copy.SharedMaterial, copy.SortingOrder));
        Assert.Equal(Color.White, copy.Material.Color);
    }

    [Fact]
    public void Copying_an_object_skips_exact_types_and_does_not_double_a_required_component()
    {
        var whole = TestHost.Spawn("{ name: whole, components: [DontDestroy, NeedsStats, { Stats: { Open: 3 } }] }");

        var added = target.AddCopiedComponents(whole, typeof(DontDestroy), typeof(Behaviour));

        Assert.IsType<NeedsStats>(Assert.Single(added));
        Assert.Equal(3, Assert.Single(target.GetComponents<Stats>()).Open);
    }

    [Fact]
    public void A_missing_counterpart_or_a_refusal_is_logged_and_the_rest_goes_on()
    {
        Component[] originals = [source.AddComponent<Stats>(), source.Transform];

        Assert.Equal([target.Transform], target.CopyComponents(originals));
        Assert.Equal(
            [$"Component of type {typeof(Stats).FullName} was not found on the SceneObject."], host.Log.Failures);
        Assert.Equal([true, false], target.AddCopiedComponents(originals).Select(Existence.Exists));
    }

    public sealed class Stats : Behaviour
    {
        public int Open;
        public int Ignored;
        [Stored] private int stored;
        [Stored] private int tag;
        private int unmarked;
        private int old;

        public int Broken { get => 1 / old; set => throw new NotSupportedException(); }

        [Obsolete("Only here to be skipped.")]
        public int Old { get => old; set => old = value; }

        public int Guarded { get; private set; }

        private int Tag { get; set; }

        public string Summary =>
            $"open {Open}, stored {stored}, private {unmarked}, tag {tag}, Tag {Tag}, ignored {Ignored}, old {old}, "
            + $"guarded {Guarded}";

        public void Fill(int value) => Open = Ignored = stored = tag = Tag = unmarked = old = Guarded = value;
    }

    [Requires(typeof(Stats))]
    public sealed class NeedsStats : Behaviour;
}
