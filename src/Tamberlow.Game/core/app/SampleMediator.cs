using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// Base of scene components that are their own mediator: one per type in a scene, registered with the facade
/// while enabled.
/// </summary>
public abstract class SampleMediator<T> : Component, IMediator where T : SampleMediator<T>
{
    public const string NAME = "Mediator";

    IFacade? m_Facade;

    protected SampleMediator(string? mediatorName = null, object? viewComponent = null)
    {
        MediatorName = mediatorName ?? NAME;
        ViewComponent = viewComponent;
    }

    /// <summary>The component of this type in the scene, or none.</summary>
    public static T? Instance { get; private set; }

    public virtual string MediatorName { get; }

    public virtual object? ViewComponent { get; set; }

    IFacade Facade => m_Facade ??= TB_Facade.GetInstance() ?? throw new InvalidOperationException("The application facade is not available.");

    public virtual IList<string> ListNotificationInterests() => [];

    public virtual void HandleNotification(INotification notification) { }

    public virtual void OnRegister() { }

    public virtual void OnRemove() { }

    public virtual void SendNotification(string notificationName, object? body = null, string? type = null) =>
        Facade.SendNotification(notificationName, body, type);

    protected override void Awake() => Instance ??= (T)this;

    /// <summary>Registers, replacing any mediator of the same name.</summary>
    protected override void OnEnable()
    {
        Log.Line("SampleMediator" + MediatorName);
        Facade.RegisterMediator(this);
    }

    /// <summary>Removes whichever mediator is registered under this name.</summary>
    protected override void OnDisable() => Facade.RemoveMediator(MediatorName);

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
