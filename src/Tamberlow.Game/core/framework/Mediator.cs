namespace Tamberlow;

/// <summary>Base of the game's mediators: a named owner of a view component that receives the notifications it lists.</summary>
public class Mediator(string? mediatorName = null, object? viewComponent = null) : Notifier, IMediator
{
    public const string NAME = "Mediator";

    public virtual string MediatorName { get; } = mediatorName ?? NAME;

    public virtual object? ViewComponent { get; set; } = viewComponent;

    public virtual IList<string> ListNotificationInterests() => [];

    public virtual void HandleNotification(INotification notification) { }

    public virtual void OnRegister() { }

    public virtual void OnRemove() { }
}
