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
    [InlineData("components: [Dail]", "line 2: the type Dail is unknown")]
    [InlineData("components: [System.Diagnostics.Process]", "is unknown")]
    [InlineData("components: [Material]", "Material is no Component")]
    [InlineData("components: [Dial: { hidden: 1 }]", "no stored field hidden")]
    [InlineData("components: [Dial: { secret: many }]", "'many' is no Int32")]
    [InlineData("components: [Dial: { Other: Nobody }]", "no object is called Nobody")]
    [InlineData("components: [Dial: { Turned: [{ target: 'a:Dial', call: OnWake }] }]", "no public OnWake")]
    [InlineData("childern: []", "no key childern")]
    [InlineData("children: [}", "not YAML")]
    public void A_wrong_document_is_refused_with_its_place_and_reason(string line, string reason) =>
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => Exemplar.Parse($"name: a\n{line}")).Message);

    [Fact]
    public void Endless_nesting_is_refused_before_the_stack_runs_out() =>
        Assert.Throws<InvalidDataException>(() => Exemplar.Parse(string.Concat(Enumerable.Repeat("- ", 100_000))));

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
