namespace Tamberlow;

/// <summary>Runs the commands of its factories in order, once: the list is consumed as it runs.</summary>
public class MacroCommand : Notifier, ICommand
{
    readonly List<Func<ICommand>> subcommands = [];

    public MacroCommand() => InitializeMacroCommand();

    /// <summary>Subclasses add their factories here.</summary>
    protected virtual void InitializeMacroCommand() { }

    protected void AddSubCommand(Func<ICommand> factory) => subcommands.Add(factory);

    /// <summary>
    /// Runs each sub-command without waiting for anything it starts. A failing sub-command stops the loop
    /// and stays first, so the later ones do not run.
    /// </summary>
    public virtual void Execute(INotification notification)
    {
        while (subcommands.Count > 0)
        {
            subcommands[0]().Execute(notification);
            subcommands.RemoveAt(0);
        }
    }
}
