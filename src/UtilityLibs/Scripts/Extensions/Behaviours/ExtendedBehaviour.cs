using System.Diagnostics.CodeAnalysis;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>A base for the game's components that can call its own methods by name, later or repeatedly.</summary>
public abstract class ExtendedBehaviour : Behaviour
{
    private bool _sceneObjectCached;
    private SceneObject _sceneObject = null!;
    private bool _transformCached;
    private Transform _transform = null!;

    /// <summary>The scene object, as of the first read.</summary>
    public SceneObject sceneObject => Cached(ref _sceneObjectCached, ref _sceneObject, SceneObject);

    /// <summary>The transform, as of the first read.</summary>
    public Transform transform => Cached(ref _transformCached, ref _transform, Transform);

    /// <summary>Calls a method after some game time, enabled or not by then. Deactivation cancels the call.</summary>
    public void Invoke(string methodName, float delay, params object?[] arguments)
    {
        if (IsNamed(methodName, nameof(Invoke)))
            StartTask(CallAfter(methodName, delay, arguments));
    }

    /// <summary>Calls a method at once. A leading number would be read as a delay: pass it in an array.</summary>
    public void Invoke(string methodName, params object?[] arguments)
    {
        if (IsNamed(methodName, nameof(Invoke)))
            this.InvokeMethod(methodName, arguments);
    }

    /// <summary>Calls a method after a delay and then at intervals, until a call finds this disabled.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate, params object?[] arguments)
    {
        if (IsNamed(methodName, nameof(InvokeRepeating)))
            StartTask(CallRepeatedly(methodName, delay, repeatRate, arguments));
    }

    /// <summary>Calls a method in the next frame and then at intervals, until a call finds this disabled.</summary>
    public void InvokeRepeating(string methodName, float repeatRate, params object?[] arguments) =>
        InvokeRepeating(methodName, 0, repeatRate, arguments);

    // Game code may be built without nullable checks, and the lookup would throw at a null.
    private bool IsNamed([NotNullWhen(true)] string? methodName, string operation) =>
        !Arguments.Lack($"{GetType().Name}.{operation}", methodName, this);

    private static T Cached<T>(ref bool isCached, ref T cache, T value)
    {
        if (!isCached)
            (cache, isCached) = (value, true);
        return cache;
    }

    private IEnumerable<Wait> CallAfter(string methodName, float delay, object?[] arguments)
    {
        yield return Wait.Seconds(delay);
        Invoke(methodName, arguments);
    }

    private IEnumerable<Wait> CallRepeatedly(string methodName, float delay, float repeatRate, object?[] arguments)
    {
        yield return Wait.Seconds(delay);
        while (Enabled)
        {
            Invoke(methodName, arguments);
            yield return Wait.Seconds(repeatRate);
        }
    }
}
