using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Operations on behaviours.</summary>
public static class BehaviourExtensions
{
    /// <summary>Does nothing: only an editor orders behaviours.</summary>
    public static void SetExecutionOrder(this Behaviour behaviour, int order) { }

    /// <summary>Sets the changed flag of the behaviour's own transform when this frame has been drawn.</summary>
    public static void SetTransformHasChanged(this Behaviour behaviour, bool hasChanged) =>
        behaviour.SetTransformHasChanged(behaviour.Transform, hasChanged);

    /// <summary>Sets the changed flag of a transform when this frame has been drawn.</summary>
    public static void SetTransformHasChanged(this Behaviour behaviour, Transform transform, bool hasChanged) =>
        behaviour.StartTask(SetAtEndOfFrame(transform, hasChanged));

    private static IEnumerable<Wait> SetAtEndOfFrame(Transform transform, bool hasChanged)
    {
        yield return Wait.EndOfFrame;
        transform.HasChanged = hasChanged;
    }
}
