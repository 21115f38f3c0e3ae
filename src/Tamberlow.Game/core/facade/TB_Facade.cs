using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The game's one facade: fills the command table when first touched and offers class-wide shortcuts.</summary>
public class TB_Facade : Facade
{
    TB_Facade() { }

    static readonly Lock creating = new();

    /// <summary>
    /// The application facade, created on the first use of any class-wide member; none when a plain facade came first.
    /// The facade names itself the singleton before its initialisation runs, so another thread that asks meanwhile waits
    /// here for it to finish instead of finding it half made.
    /// </summary>
    public static TB_Facade? GetInstance()
    {
        lock (creating)
        {
            if (instance == null) _ = new TB_Facade();
            return instance as TB_Facade;
        }
    }

    static TB_Facade Require() =>
        GetInstance() ?? throw new InvalidOperationException("Another facade was created before the application facade.");

    protected override void InitializeFacade() => base.InitializeFacade();

    protected override void InitializeModel() => base.InitializeModel();

    protected override void InitializeView() => base.InitializeView();

    protected override void InitializeController()
    {
        base.InitializeController();
        Log.Line("InitializeController");
        foreach (var (name, factory) in CommandTable.All) RegisterCommand(name, factory);
    }

    /// <summary>Replaces a mediator of the same name, which moves the newcomer behind every other observer of its interests.</summary>
    public override void RegisterMediator(IMediator mediator)
    {
        if (HasMediator(mediator.MediatorName)) RemoveMediator(mediator.MediatorName);
        base.RegisterMediator(mediator);
    }

    public static IProxy? GetProxy(string proxyName) => Require().RetrieveProxy(proxyName);

    /// <summary>The proxy registered under the class's simple name; an object of another class there fails the cast.</summary>
    public static T? GetProxy<T>() where T : class, IProxy => (T?)Require().RetrieveProxy(typeof(T).Name);

    public static IMediator? GetMediator(string mediatorName) => Require().RetrieveMediator(mediatorName);

    /// <summary>The mediator registered under the class's simple name; an object of another class there fails the cast.</summary>
    public static T? GetMediator<T>() where T : class, IMediator => (T?)Require().RetrieveMediator(typeof(T).Name);

    public static void SendNtf(string notificationName, object? body = null, string? type = null) =>
        Require().SendNotification(notificationName, body, type);

    public static void LaunchMainMenu() => Launch(nameof(LaunchMainMenu), StartUpNames.StartUpMainMenu);

    public static void LaunchMainLevel() => Launch(nameof(LaunchMainLevel), StartUpNames.StartUpMainLevel);

    public static void LaunchTutorialScene() => Launch(nameof(LaunchTutorialScene), StartUpNames.StartUpTutorialScene);

    static void Launch(string operation, string notificationName)
    {
        Log.Line(operation);
        SendNtf(notificationName);
    }
}
