/*
 * Keeps proxies in a map keyed by their names and calls each one's hooks as it enters through
 * registration or leaves through removal. The constructor claims the static instance, which
 * GetInstance then hands out.
 */
using System.Collections.Concurrent;

namespace Tamberlow;

/// <summary>The registry of proxies: a later proxy of a name replaces the earlier one.</summary>
public class Model : IModel
{
    public const string Singleton_MSG = "Model Singleton already constructed!";

    protected static IModel? instance;

    protected readonly ConcurrentDictionary<string, IProxy> proxyMap = new();

    public Model()
    {
        if (instance != null) throw new InvalidOperationException(Singleton_MSG);
        instance = this;
        InitializeModel();
    }

    public static IModel GetInstance(Func<IModel> factory) => instance ??= factory();

    protected virtual void InitializeModel() { }

    /// <summary>The proxy it replaces, if any, is not told.</summary>
    public virtual void RegisterProxy(IProxy proxy)
    {
        // Stored before the hook runs, so OnRegister can already retrieve the proxy by name.
        proxyMap[proxy.ProxyName] = proxy;
        proxy.OnRegister();
    }

    public virtual IProxy? RetrieveProxy(string proxyName) => proxyMap.GetValueOrDefault(proxyName);

    public virtual IProxy? RemoveProxy(string proxyName)
    {
        // The entry is gone before OnRemove runs; an unknown name gives null and calls no hook.
        if (!proxyMap.TryRemove(proxyName, out var proxy)) return null;
        proxy.OnRemove();
        return proxy;
    }

    public virtual bool HasProxy(string proxyName) => proxyMap.ContainsKey(proxyName);

    internal static void ForgetInstance() => instance = null;
}
