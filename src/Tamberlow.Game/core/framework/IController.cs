namespace Tamberlow;

/// <summary>Binds notification names to command factories.</summary>
public interface IController
{
    void ExecuteCommand(INotification notification);

    void RegisterCommand(string notificationName, Func<ICommand> commandFactory);

    void RemoveCommand(string notificationName);

    bool HasCommand(string notificationName);

    /// <summary>A fresh command of the factory registered for the name; none when no command is.</summary>
    ICommand? CreateCommand(string notificationName);
}
