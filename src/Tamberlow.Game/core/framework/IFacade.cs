/*
 * Joins command, proxy and mediator registration with sending, so a caller needs no reference to
 * the controller, model or view.
 */
namespace Tamberlow;

/// <summary>One entry to the three registries and to sending notifications.</summary>
public interface IFacade : INotifier
{
    void RegisterCommand(string notificationName, Func<ICommand> commandFactory);

    void RemoveCommand(string notificationName);

    bool HasCommand(string notificationName);

    ICommand? CreateCommand(string notificationName);

    void RegisterProxy(IProxy proxy);

    IProxy? RetrieveProxy(string proxyName);

    IProxy? RemoveProxy(string proxyName);

    bool HasProxy(string proxyName);

    /// <summary>
    /// Unlike a proxy, which replaces an earlier one of its name, a mediator whose name is taken is
    /// ignored.
    /// </summary>
    void RegisterMediator(IMediator mediator);

    IMediator? RetrieveMediator(string mediatorName);

    IMediator? RemoveMediator(string mediatorName);

    bool HasMediator(string mediatorName);

    void NotifyObservers(INotification notification);
}
