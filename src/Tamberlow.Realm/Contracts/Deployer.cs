using Tamberlow.Realm.Accounts;

namespace Tamberlow.Realm.Contracts;

/// <summary>Deploys a plan's contracts in order from the operator's wallet, then makes its wiring calls.</summary>
internal static class Deployer
{
    /// <summary>Answers the address table: every deployed contract, and each other role its address serves.</summary>
    public static async Task<List<ContractAddress>> DeployAsync(DeploymentPlan plan, OperatorWallet operatorWallet, CancellationToken cancel)
    {
        var addresses = new Dictionary<string, string>(StringComparer.Ordinal);
        var table = new List<ContractAddress>();
        foreach (PlannedContract contract in plan.Contracts)
        {
            string address = await operatorWallet.DeployAsync(contract.CreationCode, cancel);
            addresses[contract.ContractName] = address;
            foreach (string role in contract.AlsoServes.Prepend(contract.ContractName))
                table.Add(new ContractAddress { ContractName = role, Address = address });
        }
        foreach (WiringCall call in plan.Wiring)
            await operatorWallet.CallAsync(addresses[call.Target], call.CallData(addresses[call.Argument]), call.ToString(), cancel);
        return table;
    }
}
