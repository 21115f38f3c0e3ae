namespace Tamberlow;

/// <summary>The account's proxies, registered on first use so that the preferences are read only once the data folder is known.</summary>
public static class AccountProxies
{
    public static AccountDataProxy Account => Get(AccountDataProxy.NAME, () => new AccountDataProxy());

    public static MigrationDataProxy Migration => Get(MigrationDataProxy.NAME, () => new MigrationDataProxy());

    static T Get<T>(string name, Func<T> create) where T : class, IProxy
    {
        if (TB_Facade.GetProxy(name) is T held) return held;
        var proxy = create();
        TB_Facade.GetInstance()!.RegisterProxy(proxy);
        return proxy;
    }
}
