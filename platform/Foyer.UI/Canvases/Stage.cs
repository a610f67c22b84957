namespace Foyer.UI;

/// <summary>The UI's part of a frame: it routes the pointer, brings meshes up to date and draws every canvas.</summary>
internal sealed class Stage : EngineService
{
    private readonly List<Canvas> canvases = [];
    private readonly List<Shown> shown = [];
    private readonly PointerRouter pointer = new();

    public Stage() => Host.Current.Get<Cameras>().WorldDrawn += Draw;

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Brings the layout and the meshes of every canvas up to date.</summary>
    public void Update()
    {
        Collect();
        RefreshMeshes();
    }

    protected internal override void OnPhase(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.Input:
                // Hovering goes by the last picture; a press must not miss what has appeared since.
                if (Input.WasPressed(InputKey.MouseLeft))
                    Collect();
                pointer.Route(GraphicAt(Input.PointerPosition));
                break;
            case FramePhase.Layout:
                Update();
                break;
            case FramePhase.DrawOverlay:
                Draw(camera: null);
                break;
        }
    }

    private void Draw(Camera? camera)
    {
        foreach (var item in shown)
        {
            if (item.Camera == camera)
                item.Graphic.Draw(Host.Current.DrawList, item.Canvas, item.Alpha, item.Clip);
        }
    }

    private Graphic? GraphicAt(Vector2 screenPoint)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var item = shown[i];
            if (item.BlocksPointer && item.Clip?.Contains(screenPoint) != false
                && item.Graphic.IsHit(screenPoint, item.Camera))
            {
                return item.Graphic;
            }
        }

        return null;
    }

    /// <summary>Lists the running graphics from back to front.</summary>
    private void Collect()
    {
        // Cameras draw in their own order, and all before the canvases that have none.
        canvases.SortStably(static canvas => canvas.SortingOrder);
        canvases.SortStably(static canvas => canvas.WorldCamera?.Order ?? int.MaxValue);
        shown.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsOutermost)
                continue;

            canvas.FitScreen();
            Collect(canvas.Transform, canvas, alpha: 1, blocksPointer: canvas.IsOnScreen, clip: null);
        }
    }

    private void Collect(Transform node, Canvas canvas, float alpha, bool blocksPointer, Rect? clip)
    {
        var components = node.SceneObject.Components;
        foreach (var component in components)
        {
            if (component is CanvasGroup { IsRunning: true } group)
                (alpha, blocksPointer) = (alpha * group.Alpha, blocksPointer && group.BlocksPointer);
        }

        var innerClip = clip;
        foreach (var component in components)
        {
            if (component is not Element { IsRunning: true } element)
                continue;

            element.LayOut();
            if (element is Graphic graphic)
                shown.Add(new Shown(graphic, canvas, alpha, blocksPointer, clip));
            else if (element is ScrollView view)
                innerClip = view.ClipWithin(clip);
        }

        foreach (var child in node.Children)
        {
            if (child.SceneObject.IsActive)
                Collect(child, canvas, alpha, blocksPointer, innerClip);
        }
    }

    /// <summary>A text may fill the glyph atlas; those before it must then follow it into the new one.</summary>
    private void RefreshMeshes()
    {
        var atlas = Host.Current.Get<GlyphAtlas>();
        for (Texture? glyphs = null; glyphs != atlas.Texture;)
        {
            glyphs = atlas.Texture;
            foreach (var item in shown)
                item.Graphic.Refresh(item.Canvas.Scale);
        }
    }

    private readonly record struct Shown(Graphic Graphic, Canvas Canvas, float Alpha, bool BlocksPointer, Rect? Clip)
    {
        public Camera? Camera { get; } = Canvas.WorldCamera;
    }
}
