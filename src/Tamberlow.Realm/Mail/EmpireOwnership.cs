using System.Numerics;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Nethereum.Web3;

namespace Tamberlow.Realm.Mail;

/// <summary>Asks the chain who owns an empire: the owner of its capital's token.</summary>
internal sealed class EmpireOwnership(Web3 web3, Func<string?> capitalOwnershipAddress)
{
    /// <summary>The owner's address, or null when no such empire exists or the chain cannot say.</summary>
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
        catch (Nethereum.JsonRpc.Client.RpcResponseException)
        {
            // ownerOf refuses an id that no capital has.
            return null;
        }
        catch (SmartContractCustomErrorRevertException)
        {
            return null;
        }
    }

    [Function("ownerOf", "address")]
    sealed class OwnerOfFunction : FunctionMessage
    {
        [Parameter("uint256", "tokenId", 1)]
        public BigInteger TokenId { get; set; }
    }
}
