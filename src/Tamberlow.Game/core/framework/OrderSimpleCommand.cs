namespace Tamberlow;

/// <summary>Base of awaitable commands: run alone, it starts its work and returns at once.</summary>
public class OrderSimpleCommand : Notifier, IOrderCommand
{
    public virtual void Execute(INotification notification) => Background.Watch(AsyncExecute(notification), GetType().Name);

    public virtual Task AsyncExecute(INotification notification) => Task.CompletedTask;
}
