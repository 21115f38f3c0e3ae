namespace Tamberlow;

/// <summary>Delivers notifications to their observers and holds the mediators by name.</summary>
public interface IView
{
    void RegisterObserver(string notificationName, IObserver observer);

    void NotifyObservers(INotification notification);

    void RemoveObserver(string notificationName, object notifyContext);

    void RegisterMediator(IMediator mediator);

    IMediator? RetrieveMediator(string mediatorName);

    IMediator? RemoveMediator(string mediatorName);

    bool HasMediator(string mediatorName);
}
