namespace Tamberlow;

/// <summary>Base of the game's proxies: a named keeper of data that can send notifications.</summary>
public class Proxy : Notifier, IProxy
{
    public const string NAME = "Proxy";

    public Proxy(string? proxyName = null, object? data = null)
    {
        ProxyName = proxyName ?? NAME;
        if (data != null) Data = data;
    }

    public virtual string ProxyName { get; }

    public virtual object? Data { get; set; }

    public virtual void OnRegister() { }

    public virtual void OnRemove() { }
}
