using Tamberlow.Realm.Accounts;

namespace Tamberlow.Realm.Contracts;

/// <summary>Deploys a plan's contracts in order from the operator's wallet.</summary>
internal static class Deployer
{
    public static async Task<List<ContractAddress>> DeployAsync(DeploymentPlan plan, OperatorWallet operatorWallet, CancellationToken cancel)
    {
        var addresses = new List<ContractAddress>();
        foreach (PlannedContract contract in plan.Contracts)
        {
            string address = await operatorWallet.DeployAsync(contract.CreationCode, cancel);
            addresses.Add(new ContractAddress { ContractName = contract.ContractName, Address = address });
        }
        return addresses;
    }
}
