using System.Collections.Concurrent;

namespace Tamberlow;

/// <summary>Creates a fresh command for every notification whose name has a registered factory.</summary>
public class Controller : IController
{
    public const string Singleton_MSG = "Controller Singleton already constructed!";

    protected static IController? instance;

    protected IView view = null!;

    protected readonly ConcurrentDictionary<string, Func<ICommand>> commandMap = new();

    public Controller()
    {
        if (instance != null) throw new InvalidOperationException(Singleton_MSG);
        instance = this;
        InitializeController();
    }

    public static IController GetInstance(Func<IController> factory) => instance ??= factory();

    protected virtual void InitializeController() => view = View.GetInstance(() => new View());

    /// <summary>Nothing is caught: a failing command reaches the sender of the notification.</summary>
    public virtual void ExecuteCommand(INotification notification)
    {
        if (commandMap.TryGetValue(notification.Name, out var factory))
            factory().Execute(notification);
    }

    /// <summary>Replaces the factory of a name; the controller observes each name once, so a command runs once per notification.</summary>
    public virtual void RegisterCommand(string notificationName, Func<ICommand> commandFactory)
    {
        if (!commandMap.ContainsKey(notificationName))
            view.RegisterObserver(notificationName, new Observer(ExecuteCommand, this));
        commandMap[notificationName] = commandFactory;
    }

    public virtual void RemoveCommand(string notificationName)
    {
        if (commandMap.TryRemove(notificationName, out _))
            view.RemoveObserver(notificationName, this);
    }

    public virtual bool HasCommand(string notificationName) => commandMap.ContainsKey(notificationName);

    public virtual ICommand? CreateCommand(string notificationName) =>
        commandMap.TryGetValue(notificationName, out var factory) ? factory() : null;

    internal static void ForgetInstance() => instance = null;
}
