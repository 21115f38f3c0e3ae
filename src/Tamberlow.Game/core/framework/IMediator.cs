namespace Tamberlow;

/// <summary>The owner of a screen or scene object: tells which notifications it wants and handles them.</summary>
public interface IMediator : INotifier
{
    string MediatorName { get; }

    object? ViewComponent { get; set; }

    IList<string> ListNotificationInterests();

    void HandleNotification(INotification notification);

    void OnRegister();

    void OnRemove();
}
