namespace Foyer.Binding;

/// <summary>Something that a view model lets a control do.</summary>
public interface ICommand
{
    /// <summary>Whether the command may run now. A bound button asks every frame.</summary>
    bool CanExecute();

    /// <summary>Runs the command.</summary>
    void Execute();
}
