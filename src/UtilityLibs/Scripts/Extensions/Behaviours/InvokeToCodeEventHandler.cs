using Foyer.Engine;

/// <summary>Lets a configured event reach a callback that code has set.</summary>
public class InvokeToCodeEventHandler : Behaviour
{
    /// <summary>What <see cref="Invoke"/> calls.</summary>
    public Action? OnInvoke;

    /// <summary>Calls the callback, if there is one.</summary>
    public void Invoke() => OnInvoke?.Invoke();
}
