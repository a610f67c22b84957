namespace Foyer.Engine;

/// <summary>The moments of a frame at which an <see cref="EngineService"/> can act, in their order.</summary>
public enum FramePhase
{
    /// <summary>The frame's input is known; nothing else has run.</summary>
    Input,

    /// <summary>After each fixed step.</summary>
    Physics,

    /// <summary>After the tasks and the code that resumes after an await, before the late per-frame calls.</summary>
    Animation,

    /// <summary>Nothing moves any more: layout and meshes are brought up to date.</summary>
    Layout,

    /// <summary>Cameras add to the draw list.</summary>
    DrawWorld,

    /// <summary>Canvases add to the draw list, over the world.</summary>
    DrawOverlay,
}
