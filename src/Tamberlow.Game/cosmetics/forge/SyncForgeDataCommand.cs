namespace Tamberlow;

/// <summary>Reads the forge state; a failed read keeps the earlier state and answers false.</summary>
public sealed class SyncForgeDataCommand : SimpleCommand
{
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run() => SendNotification(ForgeNames.SyncForgeDataCallback, await ForgeRead.Refresh("FORGE_CHECK_INFO"));
}
