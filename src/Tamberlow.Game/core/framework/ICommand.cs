namespace Tamberlow;

/// <summary>Work run for one notification.</summary>
public interface ICommand : INotifier
{
    void Execute(INotification notification);
}
