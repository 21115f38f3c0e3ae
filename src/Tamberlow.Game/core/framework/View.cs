using System.Collections.Concurrent;

namespace Tamberlow;

/// <summary>The observer lists by notification name and the registry of mediators.</summary>
public class View : IView
{
    public const string Singleton_MSG = "View Singleton already constructed!";

    protected static IView? instance;

    protected readonly ConcurrentDictionary<string, IMediator> mediatorMap = new();

    protected readonly ConcurrentDictionary<string, List<IObserver>> observerMap = new();

    public View()
    {
        if (instance != null) throw new InvalidOperationException(Singleton_MSG);
        instance = this;
        InitializeView();
    }

    public static IView GetInstance(Func<IView> factory) => instance ??= factory();

    protected virtual void InitializeView() { }

    /// <summary>Observers are called in the order they were registered.</summary>
    public virtual void RegisterObserver(string notificationName, IObserver observer)
    {
        if (observerMap.TryGetValue(notificationName, out var observers)) observers.Add(observer);
        else observerMap[notificationName] = [observer];
    }

    /// <summary>
    /// Delivers to a copy of the list, so observers added or removed during delivery do not change who receives
    /// this notification. Nothing is caught: a failure skips the observers after it and reaches the sender.
    /// </summary>
    public virtual void NotifyObservers(INotification notification)
    {
        if (!observerMap.TryGetValue(notification.Name, out var observers)) return;
        foreach (var observer in observers.ToArray())
            observer.NotifyObserver(notification);
    }

    /// <summary>Removes the first observer of that context only.</summary>
    public virtual void RemoveObserver(string notificationName, object notifyContext)
    {
        if (!observerMap.TryGetValue(notificationName, out var observers)) return;
        int index = observers.FindIndex(o => o.CompareNotifyContext(notifyContext));
        if (index >= 0) observers.RemoveAt(index);
        if (observers.Count == 0) observerMap.TryRemove(notificationName, out _);
    }

    /// <summary>A name already taken keeps its mediator; the newcomer is ignored entirely.</summary>
    public virtual void RegisterMediator(IMediator mediator)
    {
        if (!mediatorMap.TryAdd(mediator.MediatorName, mediator)) return;
        var interests = mediator.ListNotificationInterests();
        if (interests.Count > 0)
        {
            var observer = new Observer(mediator.HandleNotification, mediator);
            foreach (var name in interests) RegisterObserver(name, observer);
        }
        mediator.OnRegister();
    }

    public virtual IMediator? RetrieveMediator(string mediatorName) => mediatorMap.GetValueOrDefault(mediatorName);

    public virtual IMediator? RemoveMediator(string mediatorName)
    {
        if (!mediatorMap.TryRemove(mediatorName, out var mediator)) return null;
        foreach (var name in mediator.ListNotificationInterests()) RemoveObserver(name, mediator);
        mediator.OnRemove();
        return mediator;
    }

    public virtual bool HasMediator(string mediatorName) => mediatorMap.ContainsKey(mediatorName);

    internal static void ForgetInstance() => instance = null;
}
