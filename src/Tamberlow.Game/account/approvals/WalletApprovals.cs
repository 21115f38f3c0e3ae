using Ownership = TB.Contracts.TamberTrinketOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The six approvals a wallet gives so that the trinket crafter and the cosmetic market can move its tokens. Every ownership
/// contract has the same approval functions, so one call record serves all six.
/// </summary>
public static class WalletApprovals
{
    public static readonly IReadOnlyList<WalletApproval> All =
    [
        new(ContractType.TamberTrinketOwnership, ContractType.TamberTrinketCrafter, "trinket crafter is approved of trinket ownership"),
        new(ContractType.TamberTrinketOwnership, ContractType.TamberNFTMarket, "nft market is approved of trinket ownership"),
        new(ContractType.TamberArchitecturesOwnership, ContractType.TamberNFTMarket, "nft market is approved of architecture ownership"),
        new(ContractType.TamberClothingOwnership, ContractType.TamberNFTMarket, "nft market is approved of clothing ownership"),
        new(ContractType.TamberCrestsOwnership, ContractType.TamberNFTMarket, "nft market is approved of crest ownership"),
        new(ContractType.TamberBordersOwnership, ContractType.TamberNFTMarket, "nft market is approved of border ownership"),
    ];

    /// <summary>The approvals the open wallet has not given yet, in table order; a failed read throws.</summary>
    public static async Task<List<WalletApproval>> Missing()
    {
        var missing = new List<WalletApproval>();
        foreach (var approval in All)
            if (!await IsGiven(approval)) missing.Add(approval);
        return missing;
    }

    /// <summary>Whether the open wallet has given all six; a failed read throws.</summary>
    public static async Task<bool> AllGiven() => (await Missing()).Count == 0;

    /// <summary>Whether the open wallet has given this approval; a failed read throws.</summary>
    public static async Task<bool> IsGiven(WalletApproval approval)
    {
        var call = new Ownership.IsApprovedForAllFunction
        {
            Owner = WalletManager.ActiveWallet,
            Operator = TBWeb3.GetAddressByName(approval.Operator),
        };
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<Ownership.IsApprovedForAllFunction, Ownership.IsApprovedForAllOutputDTO>(
            WalletManager.Web3, approval.Ownership, call);
        return ok && output != null
            ? output.ReturnValue1
            : throw new InvalidOperationException($"Reading the approval of {approval.Operator} on {approval.Ownership} failed.");
    }

    /// <summary>The call that gives one approval, which the approvals' order sends to the approval's ownership contract.</summary>
    public static Ownership.SetApprovalForAllFunction Give(WalletApproval approval) =>
        new() { To = TBWeb3.GetAddressByName(approval.Operator), Approved = true };
}
