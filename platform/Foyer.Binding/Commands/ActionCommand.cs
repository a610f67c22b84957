namespace Foyer.Binding;

/// <summary>A command made of an action and, unless it may always run, a condition.</summary>
public sealed class ActionCommand(Action action, Func<bool>? condition = null) : ICommand
{
    /// <inheritdoc/>
    public bool CanExecute() => condition?.Invoke() ?? true;

    /// <inheritdoc/>
    public void Execute() => action();
}
