using System.Numerics;
using Nethereum.ABI.FunctionEncoding;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Web3;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The one path between the game and its contracts: address lookup, reads, fee-checked sends and event logs.</summary>
public static class TBWeb3
{
    public const string FailedStatusText = "Blockchain Transaction Failed!";

    /// <summary>Blocks in one window of the windowed log read.</summary>
    public const int LogWindowBlocks = 100_000;

    /// <summary>The longest wait for a receipt; the node mines on submission, so this only ends a hung send.</summary>
    public static TimeSpan ReceiptTimeout { get; set; } = TimeSpan.FromSeconds(60);

    static ContractToAddress[]? table;

    /// <summary>Sends go one at a time, so a refused send can reset the nonce before the next one starts.</summary>
    static readonly SemaphoreSlim sendGate = new(1, 1);

    /// <summary>The address table, taken once from the launch network settings on first use.</summary>
    public static ContractToAddress[] ContractToAddresses => table ??= ChainConfig.Launch.contractAddress;

    /// <summary>Forgets the address table (a new realm or tests).</summary>
    public static void ResetAddresses() => table = null;

    public static string GetAddressByName(ContractType role)
    {
        string name = role.ToString();
        foreach (var entry in ContractToAddresses)
            if (entry.contractName == name) return entry.address;
        throw new InvalidOperationException($"The contract address table has no entry for {name}.");
    }

    public static async Task<(bool Success, TResult? Value)> Query<TFunction, TResult>(IWeb3 web3, ContractType role, TFunction call)
        where TFunction : FunctionMessage, new()
    {
        var handler = web3.Eth.GetContractQueryHandler<TFunction>();
        string address = GetAddressByName(role);
        try
        {
            return (true, await handler.QueryAsync<TResult>(address, call));
        }
        catch (Exception e)
        {
            Log.Line(e.ToString());
            _ = NetworkReachability.CheckConnection();
            return (false, default);
        }
    }

    public static async Task<(bool Success, TOutput? Output)> QueryDeserializingToObject<TFunction, TOutput>(IWeb3 web3, ContractType role, TFunction call)
        where TFunction : FunctionMessage, new()
        where TOutput : IFunctionOutputDTO, new()
    {
        var handler = web3.Eth.GetContractQueryHandler<TFunction>();
        string address = GetAddressByName(role);
        try
        {
            return (true, await handler.QueryDeserializingToObjectAsync<TOutput>(call, address));
        }
        catch (Exception e)
        {
            if (ChainErrors.NodeError(e) is { } error)
            {
                Log.Line(typeof(TFunction).FullName ?? typeof(TFunction).Name);
                Log.Line(" [Actual Revert Reason]: " + error.Message);
            }
            else if (e is SmartContractRevertException or SmartContractCustomErrorRevertException)
            {
                Log.Line(string.Format(System.Globalization.CultureInfo.InvariantCulture, " [FunctionMessage]: {0}", typeof(TFunction).FullName));
                Log.Line(" [Actual Revert Reason]: " + ChainErrors.QuotedPiece(e));
            }
            else
            {
                Log.Line(e.ToString());
                _ = NetworkReachability.CheckConnection();
            }
            return (false, default);
        }
    }

    /// <summary>
    /// Sends a transaction after the fee check and waits for its receipt. A refusal in the gas estimate is raised as
    /// <see cref="ContractRefusedException"/> carrying the contract's reason; a mined failure or a node error is returned.
    /// </summary>
    public static async Task<(bool Success, string? Error, TransactionReceipt? Receipt)> TransactionWaitReceipts<TFunction>(IWeb3 web3, ContractType role, TFunction call)
        where TFunction : FunctionMessage, new()
    {
        var handler = web3.Eth.GetContractTransactionHandler<TFunction>();
        string address = GetAddressByName(role);
        await sendGate.WaitAsync();
        try
        {
            if (await isBalanceLessThanFee(address, web3, handler, call))
                await FaucetServerUtility.CheckBalanceAndSendETH(WalletManager.ActiveWallet);

            TransactionReceipt receipt;
            try
            {
                using var timeout = new CancellationTokenSource(ReceiptTimeout);
                receipt = await handler.SendRequestAndWaitForReceiptAsync(address, call, timeout.Token);
            }
            catch (Exception e) when (ChainErrors.NodeError(e) is { } error)
            {
                await ResetNonce(web3);
                return (false, error.Message, null);
            }
            catch
            {
                await ResetNonce(web3);
                throw;
            }

            if (receipt.Failed()) return (false, FailedStatusText, receipt);
            Log.Line("BlockNumber: " + receipt.BlockNumber.Value);
            return (true, null, receipt);
        }
        finally
        {
            sendGate.Release();
        }
    }

    /// <summary>True when the wallet cannot pay the fee of the larger of the estimate and the record's own gas limit.</summary>
    public static async Task<bool> isBalanceLessThanFee<TFunction>(string address, IWeb3 web3, Nethereum.Contracts.ContractHandlers.IContractTransactionHandler<TFunction> handler, TFunction call)
        where TFunction : FunctionMessage, new()
    {
        BigInteger estimate;
        try
        {
            estimate = (await handler.EstimateGasAsync(address, call)).Value;
        }
        catch (Exception e) when (ChainErrors.RevertReason(e) is { } reason)
        {
            throw new ContractRefusedException(reason, e);
        }
        BigInteger gas = BigInteger.Max(estimate, call.Gas ?? BigInteger.Zero);
        BigInteger price = (await web3.Eth.GasPrice.SendRequestAsync()).Value;
        BigInteger fee = gas * price;
        decimal balance = await WalletManager.GetAccountBalance();
        BigInteger balanceWei = Nethereum.Web3.Web3.Convert.ToWei(balance);
        return balanceWei <= fee;
    }

    public static Event<TEvent> GetEventHandler<TEvent>(IWeb3 web3, ContractType role) where TEvent : IEventDTO, new() =>
        web3.Eth.GetEvent<TEvent>(GetAddressByName(role));

    /// <summary>Reads one event of one contract in windows of 100,000 blocks, newest first, optionally by its first indexed topic.</summary>
    public static async Task<List<EventLog<TEvent>>> QueryEventLogs<TEvent>(BigInteger newestBlock, ContractType role, BigInteger? firstTopic = null)
        where TEvent : IEventDTO, new()
    {
        var kept = new List<List<EventLog<TEvent>>>();
        for (BigInteger to = newestBlock; to >= 0; to -= LogWindowBlocks)
        {
            BigInteger from = BigInteger.Max(0, to - (LogWindowBlocks - 1));
            var reader = GetEventHandler<TEvent>(WalletManager.Web3, role);
            var filter = firstTopic is { } topic
                ? reader.CreateFilterInput<BigInteger>(topic, new BlockParameter(new Nethereum.Hex.HexTypes.HexBigInteger(from)), new BlockParameter(new Nethereum.Hex.HexTypes.HexBigInteger(to)))
                : reader.CreateFilterInput(new BlockParameter(new Nethereum.Hex.HexTypes.HexBigInteger(from)), new BlockParameter(new Nethereum.Hex.HexTypes.HexBigInteger(to)));
            var logs = await reader.GetAllChangesAsync(filter);
            if (logs.Count > 0) kept.Add(logs);
            if (from == 0) break;
        }
        return MergeArrays(kept);
    }

    public static List<T> MergeArrays<T>(IEnumerable<List<T>> lists) => [.. lists.SelectMany(l => l)];

    static async Task ResetNonce(IWeb3 web3)
    {
        if (web3.TransactionManager?.Account?.NonceService is { } nonces)
            await nonces.ResetNonceAsync();
    }
}
