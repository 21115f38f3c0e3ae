namespace Tamberlow;

/// <summary>Runs its sub-commands one after the other, each awaited before the next starts; it can run again.</summary>
public class OrderMacroCommand : Notifier, ICommand
{
    readonly List<OrderSimpleCommand> subcommands = [];

    public OrderMacroCommand() => InitializeMacroCommand();

    /// <summary>Subclasses add their sub-commands here.</summary>
    protected virtual void InitializeMacroCommand() { }

    protected void AddSubCommand(OrderSimpleCommand command) => subcommands.Add(command);

    /// <summary>Starts the sequence and returns at once; a failure ends the sequence and is logged.</summary>
    public virtual void Execute(INotification notification) => Background.Watch(AsyncExecute(notification), GetType().Name);

    /// <summary>Completes when the last sub-command has; a failing one ends the sequence and the rest do not start.</summary>
    public async Task AsyncExecute(INotification notification)
    {
        foreach (var command in subcommands)
            await command.AsyncExecute(notification);
    }
}
