namespace Tamberlow;

/// <summary>Calls its method with each notification it is given; its context identifies it on removal.</summary>
public class Observer(Action<INotification> notifyMethod, object notifyContext) : IObserver
{
    Action<INotification> method = notifyMethod;
    object context = notifyContext;

    public virtual Action<INotification> NotifyMethod { set => method = value; }

    public virtual object NotifyContext { set => context = value; }

    public virtual void NotifyObserver(INotification notification) => method(notification);

    public virtual bool CompareNotifyContext(object obj) => Equals(context, obj);
}
