/*
 * Queries the TamberBank contract for an empire's vaults and builds the message that claims them.
 * CheckBankBalanceCommand awaits the total, then the balances, and stores both;
 * HarvestBankGoldCommand reads the total alone before it claims.
 */
using System.Numerics;
using TB.Contracts.TamberBank.ContractDefinition;

namespace Tamberlow;

/// <summary>The bank's reads and its claim. A failed read raises, so that no caller takes an empty answer for empty vaults.</summary>
public static class BankUtility
{
    public static async Task<BigInteger> GetBankTotalValue(BigInteger empireId)
    {
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<GetVaultsTotalValueFunction, GetVaultsTotalValueOutputDTO>(
            GameServices.Current.Chain(), ContractType.TamberBank, new GetVaultsTotalValueFunction { EmpireId = empireId });
        // A total of 0 is a valid answer and is returned; only a failed query or missing output
        // raises.
        return ok && output != null ? output.TotalVaultValue : throw new ChainReadException("the bank's total");
    }

    public static async Task<List<BigInteger>> GetBankBalance(BigInteger empireId)
    {
        var (ok, output) = await TBWeb3.QueryDeserializingToObject<GetVaultBalancesFunction, GetVaultBalancesOutputDTO>(
            GameServices.Current.Chain(), ContractType.TamberBank, new GetVaultBalancesFunction { EmpireId = empireId });
        // The length goes unchecked here; BankProxy.SetBankData ignores balances when fewer than
        // five come.
        return ok && output?.VaultBalances != null ? output.VaultBalances : throw new ChainReadException("the bank's vaults");
    }

    /// <summary>
    /// Sends nothing by itself: HarvestBankGoldCommand passes the message to Transact.
    /// </summary>
    public static ClaimVaultsFunction Claim(BigInteger empireId) => new() { EmpireId = empireId };
}
