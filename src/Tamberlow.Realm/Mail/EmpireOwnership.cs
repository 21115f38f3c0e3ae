using System.Numerics;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Nethereum.Web3;

namespace Tamberlow.Realm.Mail;

/// <summary>Asks the chain who owns an empire: the owner of its capital's token.</summary>
internal sealed class EmpireOwnership(Web3 web3, Func<string?> capitalOwnershipAddress)
{
    /// <summary>
    /// The owner's address, or null when no such empire exists. A chain that cannot say (its node restarting, a read cut
    /// short) raises an <see cref="HttpRequestException"/>, which callers answer with "try again", never with a refusal.
    /// </summary>
    public async Task<string?> OwnerOfAsync(BigInteger empireId)
    {
        // A realm still deploying its contracts has no capitals yet.
        if (capitalOwnershipAddress() is not string address)
            return null;
        try
        {
            var handler = web3.Eth.GetContractQueryHandler<OwnerOfFunction>();
            return await handler.QueryAsync<string>(address, new OwnerOfFunction { TokenId = empireId });
        }
        catch (Nethereum.JsonRpc.Client.RpcResponseException error) when (IsRevert(error))
        {
            // ownerOf refuses an id that no capital has.
            return null;
        }
        catch (Nethereum.JsonRpc.Client.RpcResponseException error)
        {
            throw new HttpRequestException("The realm's chain could not answer who owns the empire.", error);
        }
        catch (SmartContractCustomErrorRevertException)
        {
            return null;
        }
    }

    /// <summary>True when the contract itself refused the read, as opposed to a chain that failed to run it.</summary>
    static bool IsRevert(Nethereum.JsonRpc.Client.RpcResponseException error) =>
        error.RpcError?.Code == 3 || error.Message.Contains("revert", StringComparison.OrdinalIgnoreCase);

    [Function("ownerOf", "address")]
    sealed class OwnerOfFunction : FunctionMessage
    {
        [Parameter("uint256", "tokenId", 1)]
        public BigInteger TokenId { get; set; }
    }
}
