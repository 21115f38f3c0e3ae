namespace Tamberlow.Game.Tests;

/// <summary>A mediator that records what it receives and runs an optional action while handling.</summary>
sealed class ProbeMediator(string name, params string[] interests) : Mediator(name)
{
    public List<string> Received { get; } = [];

    public int Registered, Removed;

    public Action<INotification>? OnHandle;

    public override IList<string> ListNotificationInterests() => interests;

    public override void HandleNotification(INotification notification)
    {
        Received.Add(notification.Name);
        OnHandle?.Invoke(notification);
    }

    public override void OnRegister() => Registered++;

    public override void OnRemove() => Removed++;
}

/// <summary>A proxy that counts its hooks.</summary>
class ProbeProxy(string? name = null) : Proxy(name)
{
    public int Registered, Removed;

    public override void OnRegister() => Registered++;

    public override void OnRemove() => Removed++;
}

sealed class OtherProxy : Proxy
{
    public OtherProxy() : base(nameof(ProbeProxy)) { }
}

/// <summary>A command that appends its tag to a shared journal.</summary>
sealed class JournalCommand(List<string> journal, string tag) : SimpleCommand
{
    public override void Execute(INotification notification) => journal.Add(tag);
}
