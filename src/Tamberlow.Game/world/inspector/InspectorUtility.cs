using System.Numerics;
using Capacity = TB.Contracts.TamberResourceCapacity.ContractDefinition;
using UnitTypes = TB.Contracts.TamberUnitTypeData.ContractDefinition;

namespace Tamberlow;

/// <summary>The two class reads of the inspector; the contracts compute the classes, the game only names them. Null when a read failed.</summary>
public static class InspectorUtility
{
    /// <summary>The wealth class of a settlement as seen from the player's empire.</summary>
    public static async Task<BigInteger?> GetTargetProductivityType(BigInteger empireId, BigInteger targetEmpireId, BigInteger targetTownId)
    {
        var (ok, value) = await TBWeb3.Query<Capacity.GetRelativeWealthFunction, BigInteger>(WalletManager.Web3, ContractType.TamberResourceCapacity,
            new Capacity.GetRelativeWealthFunction { EmpireId = empireId, TargetEmpireId = targetEmpireId, TargetTownId = targetTownId });
        return ok ? value : null;
    }

    /// <summary>The strength class of the target empire; the player's empire id is not part of the read.</summary>
    public static async Task<BigInteger?> GetTargetGarrisonType(BigInteger empireId, BigInteger targetEmpireId)
    {
        var (ok, value) = await TBWeb3.Query<UnitTypes.GetStrengthOfEmpireFunction, BigInteger>(WalletManager.Web3, ContractType.TamberUnitTypeData,
            new UnitTypes.GetStrengthOfEmpireFunction { EmpireId = targetEmpireId });
        return ok ? value : null;
    }
}
