namespace UtilityLibs.Tests;

public sealed class ChildManagerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly ChildManager pool = TestHost.Spawn<ChildManager>(it =>
        (it.exemplar, it.poolSize, it.initPoolWhenStart) = (Exemplar.Parse("name: coin"), 2, true));

    public void Dispose() => host.Dispose();

    [Fact]
    public void Prepared_children_are_used_oldest_first_before_new_ones_are_made()
    {
        var given = pool.AddChild("given");
        pool.children.Add(given);
        pool.childrenRoot = new SceneObject("root");
        host.Step();
        Assert.Equal([false, false], pool.children.Select(it => it.IsActive));

        SceneObject?[] taken = [pool.New(), pool.New(), pool.New()];

        Assert.Equal([given, .. pool.childrenRoot.GetChildren()], taken);
        Assert.Equal([true, true, true], pool.children.Select(it => it.IsActive));
        Assert.Null(pool.New(null));
    }

    [Fact]
    public void No_child_is_handed_out_twice_nor_one_that_is_foreign_or_destroyed()
    {
        var (early, doomed, foreign) = (pool.New()!, pool.New()!, new SceneObject());
        early.AddComponent<BehaviourEventHandler>().OnDisableEvent!.Add(() => pool.Free(early));
        pool.Free(early);
        pool.Free(foreign);
        host.Step();
        doomed.DestroyNow();

        Assert.Same(early, pool.New());
        Assert.DoesNotContain(pool.New(), new[] { early, doomed, foreign });
        Assert.True(foreign.IsActive);
    }

    [Fact]
    public void Freeing_all_reports_those_in_use_and_destroying_all_leaves_nothing()
    {
        host.Step();
        var inUse = pool.New();
        List<SceneObject?> reported = [];

        pool.FreeAll(reported.Add);
        Assert.Equal([inUse], reported);
        Assert.Equal([false, false], pool.frees.Select(it => it.IsActive));

        pool.New();
        pool.DestroyAll();
        host.Step();
        Assert.Empty(pool.GetChildren().Concat(pool.children).Concat(pool.frees));
    }
}
