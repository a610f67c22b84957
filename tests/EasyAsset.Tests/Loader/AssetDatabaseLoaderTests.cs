/*
 * Checks the loader meant for the editor when it runs in a game: asset operations are refused with
 * a logged line, while scenes still load by name through the host given to UseManifest. Each test
 * drives the loader directly and compares what it returns, or tells a callback, with the log of a
 * temporary game.
 */
using Errors;

namespace EasyAsset.Tests;

public sealed class AssetDatabaseLoaderTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly AssetDatabaseLoader loader = new();

    [Fact]
    public void Every_asset_operation_is_refused_under_its_own_name()
    {
        string?[] returned =
        [
            loader.Load("a").Item2,
            loader.LoadAsync("a", _ => Assert.Fail()),
            loader.LoadAsync<Sprite>("a", _ => Assert.Fail()),
        ];
        // These return nothing, so the log is their one trace. UnLoadAll is called as well but is
        // missing from the expected lines: it has to stay silent.
        loader.UnLoad("a");
        loader.UnLoadAsync("a");
        loader.UnLoadAll();

        Assert.Equal(
            from operation in new[] { "Load<T>", "LoadAsync", "LoadAsync<T>", "UnLoad", "UnLoadAsync" }
            select $"[AssetDatabaseLoader.{operation}] this loader should run in Editor mode.",
            host.Log.Failures);
        Assert.Equal(host.Log.Failures[..3], returned);
    }

    [Fact]
    public void A_scene_loads_by_name_without_becoming_active_and_a_missing_one_is_an_error()
    {
        host.Install.Write("Resources/Cellar.scene", "- name: Barrel");
        // Unlike the bundle loader, this one accepts a null manifest, and a host is enough to load
        // scenes.
        Assert.Null(loader.UseManifest(null, TestHost.Spawn<TaskHost>()));
        var results = new Dictionary<string, Error?>();

        // The missing one may well be told first: the other is read and planned on a worker.
        loader.LoadSceneAsync("Cellar", error => results["Cellar"] = error, SceneLoadMode.Additive);
        loader.LoadSceneAsync("Attic", error => results["Attic"] = error, SceneLoadMode.Additive);
        host.RunUntil(() => results.Count == 2);

        // True stands for an error, so Cellar must load and Attic must fail.
        Assert.Equal((false, true), (results["Cellar"] is not null, results["Attic"] is not null));
        Assert.NotSame(Scene.Active, Assert.IsType<Scene>(Scene.Find("Cellar")));
    }

    [Fact]
    public void A_scene_without_a_host_is_refused_to_its_callback()
    {
        // The missing host is accepted without an error here. The refusal comes with the first
        // scene load, once in the log and once, in the same words, in the callback.
        Assert.Null(loader.UseManifest(null, null!));
        var results = new List<Error?>();
        loader.LoadSceneAsync("Cellar", results.Add, SceneLoadMode.Additive);

        var line = Assert.Single(host.Log.Failures);
        Assert.Equal("[AssetDatabaseLoader.LoadSceneAsync] the host given to UseManifest is null; nothing was done.", line);
        Assert.Equal(line, Assert.Single(results)!.Message);
    }

    public void Dispose() => host.Dispose();
}
