using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Notes in the log that a requested scene has been allowed to open.</summary>
public sealed class FinishAsyncSceneCommand : SimpleCommand
{
    public override void Execute(INotification notification) => Log.Line(nameof(FinishAsyncSceneCommand));
}
