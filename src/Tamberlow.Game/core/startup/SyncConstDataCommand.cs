using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Marks the point at which the static tables are loaded; it changes nothing and completes after a moment.</summary>
public sealed class SyncConstDataCommand : OrderSimpleCommand
{
    public override async Task AsyncExecute(INotification notification)
    {
        Log.Line("SyncConstData1");
        await Task.Delay(1);
    }
}
