namespace Foyer.Engine;

/// <summary>The cameras' part of a frame: each draws the world, and hands its picture through its hooks.</summary>
public sealed class Cameras : EngineService
{
    private readonly List<Camera> running = [];
    private readonly List<Camera> due = [];
    private readonly List<IPostRenderHook> hooks = [];

    /// <summary>A camera has drawn the world; what is added now, in its pixels, becomes part of its picture.</summary>
    public event Action<Camera>? WorldDrawn;

    internal Camera? Main => running.Find(static camera => camera.SceneObject.Tag == Camera.MainTag);

    private static DrawList List => Host.Current.DrawList;

    internal void Add(Camera camera) => running.Add(camera);

    internal void Remove(Camera camera) => running.Remove(camera);

    /// <inheritdoc/>
    protected internal override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.DrawWorld)
            return;

        // A list of its own, because a hook may switch cameras on and off.
        due.AddRange(running);
        due.SortStably(static camera => camera.Order);
        foreach (var camera in due)
        {
            if (camera.IsRunning)
                Guard.Run(camera, static it => Host.Current.Get<Cameras>().Render(it));
        }

        due.Clear();
        List.BeginPass(target: null);
    }

    private void Render(Camera camera)
    {
        hooks.Clear();
        foreach (var hook in camera.SceneObject.Running<IPostRenderHook>())
            hooks.Add(hook);

        // Taken first: a camera that is set up wrongly fails here, before it has borrowed anything.
        var worldToClip = camera.WorldToClip;
        var image = hooks.Count == 0 ? camera.Target : BorrowBlank(camera);
        List.BeginPass(image, camera.Background, worldToClip);
        Host.Current.Get<RenderQueue>().Draw(List, camera);
        List.BeginPass(image);
        WorldDrawn?.Invoke(camera);

        for (var i = 0; i < hooks.Count; i++)
        {
            var next = i + 1 < hooks.Count ? BorrowBlank(camera) : camera.Target;
            Guard.Run((Hook: hooks[i], image, next), static it => it.Hook.OnPostRender(List, it.image!, it.next));
            image!.GiveBack();
            image = next;
        }
    }

    private static RenderTexture BorrowBlank(Camera camera)
    {
        var texture = RenderTexture.Borrow(camera.PixelSize);
        List.BeginPass(texture, background: default(Color));
        return texture;
    }
}
