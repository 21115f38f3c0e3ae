/*
 * Gives the application one object through which commands, proxies, mediators and notifications
 * are reached, passing each call on to the controller, model or view. Constructing it fetches
 * those three singletons, creating any that do not exist yet. A notification goes to the view,
 * which calls its observers in turn; a command runs because the controller registers itself there
 * as an observer of the command's name.
 */
namespace Tamberlow;

/// <summary>The facade singleton over the controller, the model and the view.</summary>
public class Facade : IFacade
{
    public const string Singleton_MSG = "Facade Singleton already constructed!";

    protected static IFacade? instance;

    protected IController controller = null!;

    protected IModel model = null!;

    protected IView view = null!;

    /// <summary>Becomes the singleton before its initialisation runs, so registrars called from it can find it.</summary>
    public Facade()
    {
        if (instance != null) throw new InvalidOperationException(Singleton_MSG);
        instance = this;
        InitializeFacade();
    }

    /// <summary>
    /// The factory runs only while no facade exists, so the first caller decides the concrete class
    /// and later factories are ignored.
    /// </summary>
    public static IFacade GetInstance(Func<IFacade> factory) => instance ??= factory();

    /// <summary>
    /// Runs inside the base constructor, before a subclass's constructor body. An override that
    /// registers anything must call the base first, since the three fields are null until then.
    /// </summary>
    protected virtual void InitializeFacade()
    {
        InitializeModel();
        InitializeController();
        InitializeView();
    }

    protected virtual void InitializeController() => controller = Controller.GetInstance(() => new Controller());

    protected virtual void InitializeModel() => model = Model.GetInstance(() => new Model());

    protected virtual void InitializeView() => view = View.GetInstance(() => new View());

    public virtual void RegisterCommand(string notificationName, Func<ICommand> commandFactory) =>
        controller.RegisterCommand(notificationName, commandFactory);

    public virtual void RemoveCommand(string notificationName) => controller.RemoveCommand(notificationName);

    public virtual bool HasCommand(string notificationName) => controller.HasCommand(notificationName);

    public virtual ICommand? CreateCommand(string notificationName) => controller.CreateCommand(notificationName);

    public virtual void RegisterProxy(IProxy proxy) => model.RegisterProxy(proxy);

    public virtual IProxy? RetrieveProxy(string proxyName) => model.RetrieveProxy(proxyName);

    public virtual IProxy? RemoveProxy(string proxyName) => model.RemoveProxy(proxyName);

    public virtual bool HasProxy(string proxyName) => model.HasProxy(proxyName);

    public virtual void RegisterMediator(IMediator mediator) => view.RegisterMediator(mediator);

    public virtual IMediator? RetrieveMediator(string mediatorName) => view.RetrieveMediator(mediatorName);

    public virtual IMediator? RemoveMediator(string mediatorName) => view.RemoveMediator(mediatorName);

    public virtual bool HasMediator(string mediatorName) => view.HasMediator(mediatorName);

    /// <summary>
    /// Delivery is synchronous: this returns after the observers have run, and an exception from
    /// one of them reaches the caller.
    /// </summary>
    public virtual void SendNotification(string notificationName, object? body = null, string? type = null) =>
        NotifyObservers(new Notification(notificationName, body, type));

    public virtual void NotifyObservers(INotification notification) => view.NotifyObservers(notification);

    /// <summary>Forgets the four singletons, so that a test can build the application afresh.</summary>
    internal static void ResetAll()
    {
        // Clearing the facade alone would let the next one pick up the old controller, model and
        // view with their registrations.
        instance = null;
        Controller.ForgetInstance();
        Model.ForgetInstance();
        View.ForgetInstance();
    }
}
