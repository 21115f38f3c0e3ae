namespace Tamberlow;

/// <summary>Base of proxies, mediators and commands: sends through the facade singleton.</summary>
public class Notifier : INotifier
{
    /// <summary>
    /// The facade singleton. When nothing has created one yet a plain <see cref="Tamberlow.Facade"/> is made,
    /// so the application facade must be touched before any notifier sends.
    /// </summary>
    protected IFacade Facade => Tamberlow.Facade.GetInstance(() => new Facade());

    public virtual void SendNotification(string notificationName, object? body = null, string? type = null) =>
        Facade.SendNotification(notificationName, body, type);
}
