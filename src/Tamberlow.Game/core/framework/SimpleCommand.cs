namespace Tamberlow;

/// <summary>Base of the game's one-shot commands.</summary>
public class SimpleCommand : Notifier, ICommand
{
    public virtual void Execute(INotification notification) { }
}
