namespace Tamberlow;

/// <summary>A callable registered for a notification name, owned by a context (a controller or a mediator).</summary>
public interface IObserver
{
    Action<INotification> NotifyMethod { set; }

    object NotifyContext { set; }

    void NotifyObserver(INotification notification);

    bool CompareNotifyContext(object obj);
}
