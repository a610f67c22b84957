using Foyer.Binding;
using Foyer.UI;

namespace BindingAdditions;

/// <summary>Has a button run a command and sound its click, and disables it while the command cannot run.</summary>
public class ButtonBinder : BinderBase
{
    /// <summary>The path to the command, which also chooses the sound.</summary>
    public string path = "";

    private Button? button;
    private ICommand? command;

    /// <summary>Written by the binding, which clears it whenever it is not bound.</summary>
    public ICommand? Command { set => command = value; }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        button = Require<Button>();
        if (button is null)
            return;

        Bind(new PropertyBinding(path, this, nameof(Command), BindingMode.OneWay, ConversionMode.None)
        {
            Options = BindingOptions.ResetTarget,
        });
        button.Clicked.Add(OnClick);
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (command is not null)
            button?.Interactable = command.CanExecute();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        button?.Clicked.Remove(OnClick);
        base.OnDestroyed();
    }

    private void OnClick()
    {
        if (command is null || !command.CanExecute())
            return;

        command.Execute();
        SystemAudioManager.Play(path);
    }
}
