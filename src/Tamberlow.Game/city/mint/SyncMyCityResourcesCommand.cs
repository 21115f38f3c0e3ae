using System.Numerics;
using Resources = TB.Contracts.TamberResourceOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>Reads the empire's six resources again and answers with the player's settlements; a failed read changes nothing.</summary>
public sealed class SyncMyCityResourcesCommand : SimpleCommand
{
    public const string Name = "SYNC_MY_CITY_RESOURCES";
    public const string Callback = "SYNC_MY_CITIES_DATA_CALLBACK";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        var (ok, balances) = await TBWeb3.Query<Resources.GetResourceBalancesFunction, List<BigInteger>>(WalletManager.Web3,
            ContractType.TamberResourceOwnership, new Resources.GetResourceBalancesFunction { EmpireId = MyCitiesDataProxy.CapitalCityID });
        if (!ok || balances == null || TB_Facade.GetProxy<MyCitiesDataProxy>() is not { } proxy) return;
        proxy.SetCityResources(ToResources(balances));
        SendNotification(Callback, proxy.GetDatas());
    }

    /// <summary>Six amounts in resource order: a short reply is filled with zeros, a long one is cut.</summary>
    public static BigInteger[] ToResources(IReadOnlyList<BigInteger> reply) =>
        [.. Enumerable.Range(0, 6).Select(i => i < reply.Count ? reply[i] : BigInteger.Zero)];
}
