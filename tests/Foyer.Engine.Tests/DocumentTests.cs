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
    [InlineData("components: [Dial: { Tnit: [1, 1, 1] }]", "line 2: Dial has no stored field Tnit; did you mean Tint?")]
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

    [Theory]
    [InlineData("goblins", 5_001)]
    [InlineData("forest", 5_001)]
    [InlineData("tenfold", 0)]
    [InlineData("doubling", 0)]
    public void Documents_that_share_blocks_load_and_aliases_that_multiply_are_refused(string kind, int roots)
    {
        var scene = kind switch
        {
            // 5,000 objects of one line each merge a block of about 150 lines: about 6 nodes a character.
            "goblins" => "- name: spawner\n  components:\n    - Enemy: &goblin\n        Health: 30\n        Stats:\n"
                + Lines(30, n => $"          Stat{n}: {n}\n")
                + "        Loot:\n" + Lines(100, n => $"          - {{ Item: item{n:D3}, Chance: 0.{n:D2}, Count: {n % 3} }}\n")
                + Lines(5_000, n => $"- {{ name: goblin{n:D4}, components: [Transform: {{ LocalPosition: [{n}, 0, {n}] }}, "
                    + $"Enemy: {{ <<: *goblin, Health: 40 }}] }}\n"),

            // 5,000 aliases of one tree of four leaves.
            "forest" => "- &tree { name: tree, children: ["
                + string.Join(", ", Enumerable.Repeat("{ name: leaf, components: [Transform: { LocalPosition: [1, 0, 0] }] }", 4))
                + "] }\n" + Lines(5_000, _ => "- *tree\n"),

            // Six levels of tenfold aliases: a million objects in a few hundred characters.
            "tenfold" => "- &l0 { name: a }\n" + Lines(6, n => $"- &l{n + 1} {{ name: a, children: [{string.Join(", ", Enumerable.Repeat($"*l{n}", 10))}] }}\n"),

            // Each of fifteen levels names the one below twice: 65,535 objects.
            _ => "- &l0 { name: a }\n" + Lines(15, n => $"- &l{n + 1} {{ name: a, children: [*l{n}, *l{n}] }}\n"),
        };
        var archive = OpenArchive("Level.scene", scene);

        var loaded = host.Await(Scene.LoadAsync("Level", SceneLoadMode.Single));

        Assert.Equal(roots, loaded?.Roots.Count ?? 0);
        if (loaded is null)
        {
            var refusal = Assert.Single(host.Log.Failures);
            Assert.EndsWith(new DocumentBudget(scene).Refusal, refusal);
        }
        else if (kind == "goblins")
        {
            var goblin = loaded.Roots.Last().GetComponent<Enemy>()!;
            Assert.Equal((40, 30, 100, "item099"), (goblin.Health, goblin.Stats.Count, goblin.Loot.Count, goblin.Loot[^1].Item));
            Assert.InRange(scene.Length, 600_000, 700_000);
        }

        Assert.Empty(host.Log.Failures.Skip(loaded is null ? 1 : 0));
        archive.Close();

        static string Lines(int count, Func<int, string> line) => string.Concat(Enumerable.Range(0, count).Select(line));
    }

    [Theory]
    [InlineData(512)]
    [InlineData(1_023)]
    public void Objects_nest_a_thousand_deep_when_planned_on_the_main_thread_or_a_worker(int depth)
    {
        var exemplar = Exemplar.Parse(Nested(depth, "")).Instantiate();
        Assert.Equal(depth - 1, Depth(exemplar.Transform));

        var archive = OpenArchive("Deep.scene", Nested(depth, "- "));
        var scene = host.Await(Scene.LoadAsync("Deep", SceneLoadMode.Single))!;
        Assert.Equal(depth - 1, Depth(scene.Roots.Single().Transform));
        archive.Close();

        Assert.Equal(
            $"line {DocumentBudget.DeepestNesting / 2}: {DocumentBudget.TooDeep}",
            Assert.Throws<InvalidDataException>(() => Exemplar.Parse(Nested(DocumentBudget.DeepestNesting / 2 + 1, ""))).Message);
        Assert.Contains("more than 2048 levels", DocumentBudget.TooDeep);

        static int Depth(Transform transform)
        {
            var levels = 0;
            for (; transform.Children.ToArray() is [var only]; levels++)
                transform = only;
            return levels;
        }
    }

    [Fact]
    public void A_value_nests_a_thousand_deep_when_planned_on_the_main_thread_or_a_worker()
    {
        // Six levels go to the scene, its object and the field's name; each branch takes two.
        const int Branches = (DocumentBudget.DeepestNesting - 6) / 2;
        var value = string.Concat(Enumerable.Repeat("{ Twigs: [", Branches - 1)) + "{}"
            + string.Concat(Enumerable.Repeat("] }", Branches - 1));
        var document = $"- name: tree\n  components: [Tree: {{ Root: {value} }}]\n";

        var archive = OpenArchive("Tree.scene", document);
        var tree = host.Await(Scene.LoadAsync("Tree", SceneLoadMode.Single))!.Roots.Single().GetComponent<Tree>()!;
        archive.Close();
        var twin = Exemplar.Parse(document[2..].Replace("\n  ", "\n", StringComparison.Ordinal)).Instantiate();

        Assert.Equal(Branches, Count(tree.Root));
        Assert.Equal(Branches, Count(twin.GetComponent<Tree>()!.Root));

        static int Count(Branch? branch)
        {
            var count = 0;
            for (; branch is not null; count++)
                branch = branch.Twigs.SingleOrDefault();
            return count;
        }
    }

    /// <summary>An object with one child, and so on: flow style, a line an object.</summary>
    private static string Nested(int depth, string start) =>
        start + string.Concat(Enumerable.Range(0, depth - 1).Select(n => $"{{ name: o{n}, children: [\n"))
        + "{ name: deepest }" + string.Concat(Enumerable.Repeat("] }", depth - 1)) + "\n";

    private Archive OpenArchive(string file, string text)
    {
        var path = Path.GetRandomFileName();
        host.Data.WriteArchive(path, file, text);
        return Archive.Open(host.Data[path], 8)!;
    }

    public struct LootRecord
    {
        public string Item;
        public float Chance;
        public int Count;
    }

    public sealed class Branch
    {
        public List<Branch> Twigs = [];
    }

    public sealed class Tree : Behaviour
    {
        public Branch? Root;
    }

    public sealed class Enemy : Behaviour
    {
        public int Health;
        public Dictionary<string, float> Stats = [];
        public List<LootRecord> Loot = [];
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
