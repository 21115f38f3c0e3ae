using System.Numerics;
using Nethereum.ABI.FunctionEncoding;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Nethereum.Hex.HexConvertors.Extensions;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Web3;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The one path between the game and its contracts: address lookup, reads, fee-checked sends and event logs.</summary>
/// <remarks>
/// A read is encoded, sent and decoded off the caller's thread (a world's answer takes milliseconds to decode), so the
/// main thread only takes up the finished record.
/// </remarks>
public static class TBWeb3
{

    public const string FailedStatusText = "Blockchain Transaction Failed!";

    /// <summary>Blocks in one window of the windowed log read.</summary>
    public const int LogWindowBlocks = 100_000;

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
        HeldRecordTypes.Hold<TFunction>();
        var handler = web3.Eth.GetContractQueryHandler<TFunction>();
        string address = GetAddressByName(role);
        try
        {
            return (true, await Task.Run(() => handler.QueryAsync<TResult>(address, call)));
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
        HeldRecordTypes.Hold<TFunction>();
        HeldRecordTypes.Hold<TOutput>();
        string address = GetAddressByName(role);
        try
        {
            // The wallet's client reads the answer from its bytes; another client (a test's) through the library's handler.
            var read = web3.Client is ChainRpcClient direct
                ? Task.Run(() => ContractReads.CallAsync<TFunction, TOutput>(direct, web3.TransactionManager?.Account?.Address, address, call))
                : Task.Run(() => web3.Eth.GetContractQueryHandler<TFunction>().QueryDeserializingToObjectAsync<TOutput>(call, address));
            return (true, await read);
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
    /// A send that broke off on the way leaves its order in doubt: the same order sent next (the error's try-again) first
    /// looks for it on the chain and, if it is not there, sends the very same signed bytes, so it never stands twice.
    /// </summary>
    /// <remarks>
    /// The fee check's reads and the nonce go out together, and the send uses the same estimate, price and nonce, so the
    /// node is asked each once; the caller's message keeps its own fields. The whole send runs off the caller's thread, so
    /// an order sent from the main thread waits for no frame between two of its steps; the caller goes on where it awaited.
    /// </remarks>
    public static Task<(bool Success, string? Error, TransactionReceipt? Receipt)> TransactionWaitReceipts<TFunction>(IWeb3 web3, ContractType role, TFunction call)
        where TFunction : FunctionMessage, new() =>
        Task.Run(() => Send(web3, role, call));

    static async Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send<TFunction>(IWeb3 web3, ContractType role, TFunction call)
        where TFunction : FunctionMessage, new()
    {
        HeldRecordTypes.Hold<TFunction>();
        var handler = web3.Eth.GetContractTransactionHandler<TFunction>();
        string address = GetAddressByName(role);
        string from = web3.TransactionManager.Account.Address;
        string data = call.GetCallData().ToHex(true);
        var (gas, gasPrice, nonce) = (call.Gas, call.GasPrice, call.Nonce);
        OrderSteps.Mark("send begun, off the main thread");
        await sendGate.WaitAsync();
        try
        {
            var doubt = InDoubt;
            InDoubt = null;
            bool again = doubt != null && doubt.IsSameOrder(from, address, data, DateTime.UtcNow);
            if (again && await StandingReceipt(web3, doubt!) is { } stood)
            {
                Log.Line("An order in doubt stood on the chain already: " + doubt!.Hash);
                return Outcome(stood);
            }

            // An order not on the chain is checked as a new one (so a refusal comes with the contract's reason).
            Fee fee;
            try
            {
                fee = await ReadFee(address, web3, handler, call);
                OrderSteps.Mark("fee, balance and nonce read");
                if (fee.BalanceWei <= fee.Wei)
                    await FaucetServerUtility.CheckBalanceAndSendETH(GameServices.Current.Wallet.Address);
            }
            catch (Exception e) when (again && ChainErrors.RevertReason(e) is null)
            {
                InDoubt = doubt;
                throw;
            }
            if (again) return await SendSigned(web3, doubt!);

            call.Gas ??= fee.Estimate;
            call.GasPrice ??= fee.Price;
            call.Nonce ??= fee.Nonce;
            string signed = await handler.SignTransactionAsync(address, call);
            string hash = "0x" + Nethereum.Util.Sha3Keccack.Current.CalculateHashFromHex(signed);
            OrderSteps.Mark("signed");
            return await SendSigned(web3, new OrderInDoubt(from, address, data, signed, hash, DateTime.UtcNow));
        }
        finally
        {
            (call.Gas, call.GasPrice, call.Nonce) = (gas, gasPrice, nonce);
            sendGate.Release();
        }
    }

    /// <summary>The order whose last send broke off on the way; settled or let go by the next send.</summary>
    public static OrderInDoubt? InDoubt { get; private set; }

    /// <summary>
    /// Asks the chain, and only asks, whether this order in doubt stands: its receipt when it was mined, which ends the
    /// doubt; none while it is not on the chain, the chain cannot be asked, or another order has taken its place.
    /// </summary>
    public static async Task<TransactionReceipt?> SettleInDoubt(IWeb3 web3, OrderInDoubt order)
    {
        await sendGate.WaitAsync();
        try
        {
            if (InDoubt != order) return null;
            TransactionReceipt? receipt;
            try
            {
                receipt = await web3.Eth.Transactions.GetTransactionReceipt.SendRequestAsync(order.Hash);
            }
            catch (Exception e)
            {
                Log.Line("The order in doubt could not be asked after: " + e.Message);
                return null;
            }
            if (receipt != null) InDoubt = null;
            return receipt;
        }
        finally
        {
            sendGate.Release();
        }
    }

    /// <summary>The receipt of the order in doubt when it stands on the chain; kept in doubt when the chain cannot be asked.</summary>
    static async Task<TransactionReceipt?> StandingReceipt(IWeb3 web3, OrderInDoubt order)
    {
        try
        {
            return await web3.Eth.Transactions.GetTransactionReceipt.SendRequestAsync(order.Hash);
        }
        catch
        {
            InDoubt = order;
            throw;
        }
    }

    static async Task<(bool, string?, TransactionReceipt?)> SendSigned(IWeb3 web3, OrderInDoubt order)
    {
        TransactionReceipt receipt;
        try
        {
            using var timeout = new CancellationTokenSource(GameServices.Current.ReceiptTimeout);
            await web3.Eth.Transactions.SendRawTransaction.SendRequestAsync(order.Signed);
            OrderSteps.Mark("sent");
            receipt = await web3.TransactionManager.TransactionReceiptService.PollForReceiptAsync(order.Hash, timeout.Token);
            OrderSteps.Mark("receipt read");
        }
        catch (Exception e) when (ChainErrors.NodeError(e) is { } error)
        {
            // The node answered with a refusal: the order does not stand.
            await ResetNonce(web3);
            return (false, error.Message, null);
        }
        catch
        {
            InDoubt = order;
            await ResetNonce(web3);
            throw;
        }
        return Outcome(receipt);
    }

    static (bool, string?, TransactionReceipt?) Outcome(TransactionReceipt receipt)
    {
        if (receipt.Failed()) return (false, FailedStatusText, receipt);
        Log.Line("BlockNumber: " + receipt.BlockNumber.Value);
        return (true, null, receipt);
    }

    /// <summary>True when the wallet cannot pay the fee of the larger of the estimate and the record's own gas limit.</summary>
    public static async Task<bool> isBalanceLessThanFee<TFunction>(string address, IWeb3 web3, Nethereum.Contracts.ContractHandlers.IContractTransactionHandler<TFunction> handler, TFunction call)
        where TFunction : FunctionMessage, new()
    {
        var fee = await ReadFee(address, web3, handler, call);
        return fee.BalanceWei <= fee.Wei;
    }

    /// <summary>A send's gas estimate, gas price, the wallet's balance and its next nonce, read at once.</summary>
    readonly record struct Fee(BigInteger Estimate, BigInteger Price, BigInteger BalanceWei, BigInteger Nonce, BigInteger Wei);

    static async Task<Fee> ReadFee<TFunction>(string address, IWeb3 web3, Nethereum.Contracts.ContractHandlers.IContractTransactionHandler<TFunction> handler, TFunction call)
        where TFunction : FunctionMessage, new()
    {
        var estimate = handler.EstimateGasAsync(address, call);
        var price = web3.Eth.GasPrice.SendRequestAsync();
        var balance = GameServices.Current.Wallet.Balance();
        var nonce = web3.Eth.Transactions.GetTransactionCount.SendRequestAsync(
            web3.TransactionManager.Account?.Address ?? GameServices.Current.Wallet.Address, BlockParameter.CreatePending());
        try
        {
            await Task.WhenAll(estimate, price, balance, nonce);
        }
        catch when (estimate.IsFaulted && ChainErrors.RevertReason(estimate.Exception!.GetBaseException()) is { } reason)
        {
            throw new ContractRefusedException(reason, estimate.Exception.GetBaseException());
        }
        catch
        {
            // The first failure is raised; the others are observed here, not left to the finalizer.
            _ = (estimate.Exception, price.Exception, balance.Exception, nonce.Exception);
            throw;
        }
        BigInteger gas = BigInteger.Max(estimate.Result.Value, call.Gas ?? BigInteger.Zero);
        return new Fee(estimate.Result.Value, price.Result.Value, Nethereum.Web3.Web3.Convert.ToWei(balance.Result), nonce.Result.Value, gas * price.Result.Value);
    }

    public static Event<TEvent> GetEventHandler<TEvent>(IWeb3 web3, ContractType role) where TEvent : IEventDTO, new()
    {
        HeldRecordTypes.Hold<TEvent>();
        return web3.Eth.GetEvent<TEvent>(GetAddressByName(role));
    }

    /// <summary>Reads one event of one contract in windows of 100,000 blocks, newest first, optionally by its first indexed topic.</summary>
    public static async Task<List<EventLog<TEvent>>> QueryEventLogs<TEvent>(BigInteger newestBlock, ContractType role, BigInteger? firstTopic = null)
        where TEvent : IEventDTO, new()
    {
        var kept = new List<List<EventLog<TEvent>>>();
        for (BigInteger to = newestBlock; to >= 0; to -= LogWindowBlocks)
        {
            BigInteger from = BigInteger.Max(0, to - (LogWindowBlocks - 1));
            var reader = GetEventHandler<TEvent>(GameServices.Current.Wallet.Web3, role);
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
