namespace Foyer.Engine.Tests;

public sealed class DocumentTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_instance_gets_its_own_fields_references_and_events_before_it_wakes()
    {
        var exemplar = Exemplar.Parse("""
            name: Root
            tag: Player
            components:
              - Dial:
                  <<: { Tint: '#ff000080', secret: 3 }
                  secret: 41
                  Other: Child
                  Any: Child:Probe
                  Look: { Material: { Color: [0, 1, 0] } }
                  Marks: [{ At: [1, 2], Owner: Child }]
                  Turned:
                    - { target: Child:Dial, call: Turn }
                    - { target: Child, call: IsActive, with: true }
            children:
              - { name: Child, active: false, components: [Dial, Probe] }
            """);

        var (dial, twin) = (exemplar.Instantiate().GetComponent<Dial>()!, exemplar.Instantiate().GetComponent<Dial>()!);
        dial.Turned.Invoke(0.5f);

        var child = dial.Transform.Find("Child")!.SceneObject;
        Assert.Equal((42, "Player", 128), (dial.SecretAtWake, dial.SceneObject.Tag, (int)((PackedColor)dial.Tint).A));
        Assert.Equal((new Vector2(1, 2), child), (dial.Marks[0].At, dial.Marks[0].Owner));
        Assert.Same(child.GetComponent<Probe>(), dial.Any);
        Assert.Equal((0.5f, true), (dial.Other!.Value, child.IsActive));
        Assert.Equal((0f, false), (twin.Other!.Value, twin.Other.SceneObject.IsActive));
        Assert.NotSame(dial.Marks, twin.Marks);
        Assert.Same(dial.Look, twin.Look);
    }

    [Theory]
    [InlineData("components: [Dail]", "line 2: the type Dail is unknown; did you mean Dial?")]
    [InlineData("components: [CAMERA]", "the type CAMERA is unknown; did you mean Camera?")]
    [InlineData("components: [Foyer.Camera]", "the type Foyer.Camera is unknown; did you mean Camera?")]
    [InlineData("components: [Dial: { Any: 'a:Prob' }]", "the type Prob is unknown; did you mean Probe?")]
    [InlineData("components: [Frobnicator]", "the type Frobnicator is unknown\n")]
    [InlineData("components: [System.Diagnostics.Process]", "is unknown")]
    [InlineData("components: [Material]", "Material is no Component; did you mean Foyer.Engine.Tests.Game.Material?")]
    [InlineData("components: [Dial: { hidden: 1 }]", "no stored field hidden")]
    [InlineData("components: [Dial: { secret: many }]", "'many' is no Int32")]
    [InlineData("components: [Dial: { Other: Nobody }]", "no object is called Nobody")]
    [InlineData("components: [Dial: { Turned: [{ target: 'a:Dial', call: OnWake }] }]", "no public OnWake")]
    [InlineData("childern: []", "no key childern")]
    [InlineData("children: [}", "not YAML")]
    [InlineData("tag: !<[x> a", "line 2: this is not YAML")]
    public void A_wrong_document_is_refused_with_its_place_and_reason(string line, string reason) => Assert.Contains(
        reason, Assert.Throws<InvalidDataException>(() => Exemplar.Parse($"name: a\n{line}")).Message + "\n");

    [Fact]
    public void A_missing_asset_is_named_in_the_log_as_an_excerpt()
    {
        var name = "gone/" + new string('x', 3 * Log.ExcerptLength);

        var dial = Exemplar.Parse($"name: a\ncomponents: [Dial: {{ Look: '{name}' }}]").Instantiate().GetComponent<Dial>()!;

        Assert.Null(dial.Look);
        Assert.Equal(
            $"ERROR The Material {Log.Excerpt(name)} is missing; a document in memory needs it.",
            Assert.Single(host.Log.Lines));
    }

    [Fact]
    public void Endless_nesting_is_refused_before_the_stack_runs_out() =>
        Assert.Throws<InvalidDataException>(() => Exemplar.Parse(string.Concat(Enumerable.Repeat("- ", 100_000))));

    [Fact]
    public void Aliases_may_share_a_tree_but_not_multiply_it_beyond_the_budget()
    {
        // Each level names the one below twice, so that a few characters more double the objects.
        static string Doubling(int levels) => "name: r\nchildren:\n  - &l0 { name: a }\n" + string.Concat(
            Enumerable.Range(1, levels).Select(n => $"  - &l{n} {{ name: a, children: [*l{n - 1}, *l{n - 1}] }}\n"));

        Assert.Equal(1 + 1013, Count(Exemplar.Parse(Doubling(8)).Instantiate().Transform));
        var refusal = Assert.Throws<InvalidDataException>(() => Exemplar.Parse(Doubling(10)));
        Assert.Equal($"line 13: {new DocumentBudget(Doubling(10)).Refusal}", refusal.Message);

        static int Count(Transform transform) => 1 + transform.Children.ToArray().Sum(Count);
    }

    public struct Mark
    {
        public Vector2 At;
        public SceneObject? Owner;
    }

    public sealed class Dial : Behaviour
    {
        public readonly ConfiguredEvent<float> Turned = new();
        public List<Mark> Marks = [];
        public Dial? Other;
        public Component? Any;
        public Material? Look;
        [Stored] private readonly int secret = -1;
        private readonly int hidden = 1;

        public Color Tint { get; set; }

        public float Value { get; private set; }

        public int SecretAtWake { get; private set; }

        public void Turn(float value) => Value = value;

        protected override void OnWake() => SecretAtWake = secret + hidden;
    }
}
