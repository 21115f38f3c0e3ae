namespace Tamberlow;

/// <summary>A command whose work can be awaited, so that an ordered macro can run several one after the other.</summary>
public interface IOrderCommand : ICommand
{
    Task AsyncExecute(INotification notification);
}
