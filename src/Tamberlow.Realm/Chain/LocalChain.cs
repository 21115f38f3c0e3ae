using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Chain;

/// <summary>
/// The realm's own chain: the node, and the journal and checkpoints that let it survive being killed.
/// Transactions go one at a time: journal, fsync, mine at the realm's time; the node never mines by itself.
/// </summary>
internal sealed class LocalChain : IAsyncDisposable
{
    /// <summary>Transactions between two checkpoints: large enough to keep dumps rare, small enough to keep replays short.</summary>
    internal const int DefaultCheckpointEvery = 150;

    /// <summary>A checkpoint that falls due waits for a pause this long in the transactions, so that its dump holds up nobody.</summary>
    static readonly TimeSpan IdleWait = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Under steady load a due checkpoint waits one more interval for a pause when its dump is this quick; the node's dump
    /// holds transactions up for as long as it takes, which grows with the state, so a slower one waits an interval more
    /// for each such time, up to <see cref="MaxPutOff"/> in all: its stall is shared by more transactions while the journal
    /// stays bounded.
    /// </summary>
    const double QuickDumpMs = 100;
    const int MaxPutOff = 8;

    /// <summary>
    /// Mining time that the journal may hold before a checkpoint falls due, however few its transactions: a restart replays
    /// the journal, so this bounds how long a restart takes beyond loading the checkpoint. Twice this forces one.
    /// </summary>
    static readonly TimeSpan ReplayBudget = TimeSpan.FromSeconds(2);

    /// <summary>How long a transaction whose nonce is ahead waits for the ones before it.</summary>
    static readonly TimeSpan NonceWait = TimeSpan.FromSeconds(10);

    /// <summary>How long a stop waits to write its last checkpoint; a wedged node is ended without one, and the journal keeps the rest.</summary>
    static readonly TimeSpan FlushWait = TimeSpan.FromSeconds(5);

    readonly ChainTools tools;
    readonly RealmFolder folder;
    readonly long chainId;
    readonly ILogger logger;
    readonly int checkpointEvery;
    readonly long gasLimit;
    readonly SemaphoreSlim gate = new(1, 1);
    readonly ErrorLog errors;
    Journal? journal;
    NodeProcess? node;

    /// <summary>The node that reads go to: only once its journal is replayed, so that no read sees a half-restored chain.</summary>
    volatile NodeProcess? published;

    /// <summary>Set while a transaction is under way: reads that run contract code wait for it instead of holding up its block.</summary>
    volatile TaskCompletionSource? writing;

    /// <summary>The checkpoint file being written after its dump, outside the gate.</summary>
    Task checkpointing = Task.CompletedTask;

    /// <summary>The block that the checkpoint on disk holds, once written outside the gate; the journal drops what it holds.</summary>
    long checkpointed = -1;

    /// <summary>The journal's length at which a due checkpoint no longer waits for a pause: at least two intervals.</summary>
    int forcedAt;

    /// <summary>When the last transaction was mined (a timestamp), and the checkpoint that waits for a pause after it.</summary>
    long lastMined;
    Task idleCheckpoint = Task.CompletedTask;
    TaskCompletionSource minedSignal = NewSignal();
    long headNumber;
    long headTime;

    /// <summary>What mining the journal's transactions since the last dump took, in stopwatch ticks.</summary>
    long journalCost;
    bool stopping;

    /// <param name="gasLimit">The node's block gas limit, which is also the most gas that a call may be given there.</param>
    public LocalChain(ChainTools tools, RealmFolder folder, long chainId, long gasLimit, RealmClock clock, ILogger logger, int checkpointEvery = DefaultCheckpointEvery)
    {
        this.gasLimit = gasLimit;
        this.checkpointEvery = checkpointEvery;
        forcedAt = checkpointEvery * 2;
        this.tools = tools;
        this.folder = folder;
        this.chainId = chainId;
        this.logger = logger;
        errors = new ErrorLog(logger);
        Clock = clock;
    }

    public RealmClock Clock { get; }

    /// <summary>The time that reads and estimates see: the realm's clock, never before the newest block.</summary>
    public long ReadTime => Math.Max(Clock.NowSeconds, Interlocked.Read(ref headTime));

    public async Task StartAsync(CancellationToken cancel)
    {
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
        await gate.WaitAsync(cancel);
        try
        {
            await StartNodeAsync(cancel);
        }
        finally
        {
            gate.Release();
        }
    }

    /// <summary>Starts the node from the checkpoint and replays the journal after it; the caller holds the gate.</summary>
    async Task StartNodeAsync(CancellationToken cancel)
    {
        published = null;
        node?.Dispose();
        journal?.Dispose();
        string? state = File.Exists(folder.CheckpointFile) ? folder.CheckpointFile : null;
        node = await NodeProcess.StartAsync(tools.Anvil, chainId, gasLimit, state, folder.NodePidFile, cancel);
        node.Exited += OnNodeExited;
        await ReadHeadAsync(cancel);
        // A new node's clock starts at the wall clock and refuses older blocks: set it back to the head, so that the replay can mine at the journal's times.
        await node.Rpc.CallAsync("evm_setTime", [headTime], cancel);

        List<JournalEntry> entries = Journal.ReadAndRepair(folder.JournalFile);
        journal = new Journal(folder.JournalFile);
        int replayed = 0;
        foreach (JournalEntry entry in entries)
        {
            // Lines up to the head are already in the checkpoint: a crash between its rename and the journal's truncation.
            if (entry.Block <= headNumber)
                continue;
            await SubmitAndMineAsync(entry.Raw, entry.Time, cancel);
            replayed++;
        }
        journal.Reopen(entries);
        if (replayed > 0)
            logger.LogInformation("Replayed {Count} transactions from the journal.", replayed);
        published = node;
    }

    /// <summary>A node that died is started again at once, not only when the next request finds it gone.</summary>
    void OnNodeExited()
    {
        if (stopping)
            return;
        _ = Task.Run(async () =>
        {
            try
            {
                await ReaderAsync(CancellationToken.None);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                errors.Write("The realm's node could not be started again", error);
            }
        });
    }

    void OnProcessExit(object? sender, EventArgs e) => node?.Kill();

    async Task ReadHeadAsync(CancellationToken cancel)
    {
        JsonNode? block = await node!.Rpc.CallAsync("eth_getBlockByNumber", ["latest", false], cancel);
        headNumber = Hex.ToLong(block!["number"]!.GetValue<string>());
        Interlocked.Exchange(ref headTime, Hex.ToLong(block["timestamp"]!.GetValue<string>()));
    }

    /// <summary>Answers the node to read from, starting it again first when it has died, and waiting while it replays its journal.</summary>
    public async Task<NodeRpc> ReaderAsync(CancellationToken cancel)
    {
        NodeProcess? current = published;
        if (current is not null && !current.HasExited)
            return current.Rpc;
        await gate.WaitAsync(cancel);
        try
        {
            await EnsureNodeAsync(cancel);
            return node!.Rpc;
        }
        finally
        {
            gate.Release();
        }
    }

    /// <summary>Completes once no transaction is under way; reads that run contract code wait for it.</summary>
    public Task WritesDoneAsync() => writing?.Task ?? Task.CompletedTask;

    /// <summary>
    /// Ends the node that <paramref name="reader"/> reads from, when it is still the current one: a read overran its time
    /// limit there, so the node is wedged. It is started again from its files at once, as after any death.
    /// </summary>
    public void EndWedged(NodeRpc reader)
    {
        NodeProcess? current = node;
        if (stopping || current is null || current.Rpc != reader || current.HasExited)
            return;
        logger.LogWarning("A read overran its time limit; the realm's node is ended and started again.");
        current.Kill();
    }

    async Task EnsureNodeAsync(CancellationToken cancel)
    {
        ObjectDisposedException.ThrowIf(stopping, this);
        if (node is null || node.HasExited)
        {
            logger.LogWarning("The realm's node had stopped; starting it again.");
            await StartNodeAsync(cancel);
        }
    }

    /// <summary>
    /// Journals and mines one signed transaction; answers its hash once it is in a block.
    /// One whose nonce is ahead of its sender's waits a moment for the ones before it, as a client that
    /// starts several at once sends them in any order; a refusal of the node leaves nothing behind.
    /// </summary>
    public async Task<string> SendRawTransactionAsync(string raw, CancellationToken cancel)
    {
        SignedTransaction transaction = SignedTransaction.Read(raw);
        if (transaction.Starved)
            throw new NodeRpcException(-32000, $"intrinsic gas too low: the transaction needs at least {transaction.IntrinsicGas} gas.");
        DateTime giveUp = DateTime.UtcNow + NonceWait;
        while (true)
        {
            Task mined;
            await gate.WaitAsync(cancel);
            var written = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            writing = written;
            try
            {
                await EnsureNodeAsync(cancel);
                mined = minedSignal.Task;
                long expected = await node!.Rpc.CallNumberAsync("eth_getTransactionCount", [transaction.Sender, "latest"], cancel);
                if (transaction.Nonce <= expected)
                    return await JournalAndMineAsync(raw, cancel);
                if (DateTime.UtcNow >= giveUp)
                    throw new NodeRpcException(-32000, $"nonce too high: the sender's next nonce is {expected}, this transaction has {transaction.Nonce}.");
            }
            finally
            {
                writing = null;
                written.TrySetResult();
                gate.Release();
            }
            TimeSpan left = giveUp - DateTime.UtcNow;
            await Task.WhenAny(mined, Task.Delay(left > TimeSpan.Zero ? left : TimeSpan.Zero, cancel));
        }
    }

    async Task<string> JournalAndMineAsync(string raw, CancellationToken cancel)
    {
        long time = Math.Max(Clock.NowSeconds, headTime);
        string hash = await SubmitAsync(raw, cancel);
        await RefuseNonceGapAsync(hash, cancel);
        try
        {
            journal!.Append(new JournalEntry(headNumber + 1, time, raw));
        }
        catch
        {
            await node!.Rpc.CallAsync("anvil_dropAllTransactions", [], CancellationToken.None);
            throw;
        }
        long mining = Stopwatch.GetTimestamp();
        await MineAsync(time, cancel);
        journalCost += Stopwatch.GetTimestamp() - mining;
        if (await node!.Rpc.CallAsync("eth_getTransactionReceipt", [hash], cancel) is null)
        {
            // Accepted but not includable: it must not wait in the pool for a later, unjournalled block.
            await node.Rpc.CallAsync("anvil_dropAllTransactions", [], CancellationToken.None);
            throw new NodeRpcException(-32000, "The transaction could not be included in a block.");
        }
        minedSignal.TrySetResult();
        minedSignal = NewSignal();
        Interlocked.Exchange(ref lastMined, Stopwatch.GetTimestamp());
        journal.DropThrough(Interlocked.Read(ref checkpointed));
        TimeSpan cost = Stopwatch.GetElapsedTime(0, journalCost);
        if ((journal.Count >= forcedAt || cost >= 2 * ReplayBudget) && checkpointing.IsCompleted)
            await StartCheckpointAsync(cancel);
        else if (CheckpointDue && idleCheckpoint.IsCompleted)
            idleCheckpoint = Task.Run(CheckpointWhenIdleAsync, CancellationToken.None);
        return hash;
    }

    /// <summary>
    /// Dumps the node's state and writes it outside the gate; the dump's time sets how long the next one may be put off
    /// under load. The caller holds the gate.
    /// </summary>
    async Task StartCheckpointAsync(CancellationToken cancel)
    {
        try
        {
            long started = Stopwatch.GetTimestamp();
            (byte[] dump, long through) = await DumpAsync(cancel);
            double took = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            forcedAt = checkpointEvery * (int)Math.Clamp(Math.Ceiling(took / QuickDumpMs) + 1, 2, MaxPutOff);
            checkpointing = Task.Run(() => WriteCheckpoint(dump, through), CancellationToken.None);
        }
        catch (Exception error) when (error is HttpRequestException or NodeRpcException or IOException)
        {
            // The transactions are mined and journalled, so they stand; the checkpoint is tried again.
            logger.LogWarning("A checkpoint failed and will be tried again: {Reason}", error.Message);
        }
    }

    /// <summary>Takes a due checkpoint once no transaction has been mined for <see cref="IdleWait"/>.</summary>
    async Task CheckpointWhenIdleAsync()
    {
        while (!stopping)
        {
            TimeSpan quiet = Stopwatch.GetElapsedTime(Interlocked.Read(ref lastMined));
            if (quiet < IdleWait)
            {
                await Task.Delay(IdleWait - quiet);
                continue;
            }
            await checkpointing;
            await gate.WaitAsync();
            try
            {
                if (Stopwatch.GetElapsedTime(Interlocked.Read(ref lastMined)) < IdleWait)
                    continue;
                if (!stopping && node is { HasExited: false } && journal is not null)
                {
                    journal.DropThrough(Interlocked.Read(ref checkpointed));
                    if (CheckpointDue && checkpointing.IsCompleted)
                        await StartCheckpointAsync(CancellationToken.None);
                }
                return;
            }
            finally
            {
                gate.Release();
            }
        }
    }

    /// <summary>
    /// Writes a checkpoint of the state dumped at block <paramref name="through"/> while transactions go on; the next one drops
    /// the journal's entries up to that block. Until it is renamed into place, the old checkpoint and the whole journal stand.
    /// </summary>
    void WriteCheckpoint(byte[] dump, long through)
    {
        try
        {
            WriteCheckpointFile(dump);
            Interlocked.Exchange(ref checkpointed, through);
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            logger.LogWarning("A checkpoint failed and will be tried again: {Reason}", error.Message);
        }
    }

    static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// A transaction whose nonce is ahead of its sender's would wait in the pool and slip into a later,
    /// unjournalled block: the node holds it as queued, and it is taken out again and refused.
    /// </summary>
    async Task RefuseNonceGapAsync(string hash, CancellationToken cancel)
    {
        JsonNode? status = await node!.Rpc.CallAsync("txpool_status", [], cancel);
        if (status?["queued"] is JsonNode queued && Hex.ToLong(queued.GetValue<string>()) > 0)
        {
            await node.Rpc.CallAsync("anvil_dropAllTransactions", [], CancellationToken.None);
            throw new NodeRpcException(-32000, $"nonce too high: transaction {hash} must wait for an earlier one of its sender, so it was refused.");
        }
    }

    async Task<string> SubmitAsync(string raw, CancellationToken cancel)
    {
        JsonNode? hash = await node!.Rpc.CallAsync("eth_sendRawTransaction", [raw], cancel);
        return hash?.GetValue<string>() ?? throw new NodeRpcException(-32603, "The node accepted the transaction without a hash.");
    }

    async Task MineAsync(long time, CancellationToken cancel)
    {
        await node!.Rpc.CallAsync("evm_mine", [new JsonObject { ["timestamp"] = time, ["blocks"] = 1 }], cancel);
        headNumber++;
        Interlocked.Exchange(ref headTime, time);
    }

    async Task SubmitAndMineAsync(string raw, long time, CancellationToken cancel)
    {
        try
        {
            await SubmitAsync(raw, cancel);
        }
        catch (NodeRpcException error)
        {
            // The same bytes were accepted once; a refusal now means the checkpoint already holds them.
            logger.LogWarning("A journalled transaction was refused on replay: {Reason}", error.Message);
        }
        await MineAsync(Math.Max(time, headTime), cancel);
    }

    /// <summary>Gives an account funds by the node's own method; only for a new realm, before its first checkpoint.</summary>
    public async Task FundAtCreationAsync(string address, System.Numerics.BigInteger wei, CancellationToken cancel)
    {
        await gate.WaitAsync(cancel);
        try
        {
            await node!.Rpc.CallAsync("anvil_setBalance", [address, Hex.FromBigInteger(wei)], cancel);
            // The node's own methods are not journalled: a checkpoint, on a block of its own, keeps them.
            await MineAsync(Math.Max(Clock.NowSeconds, headTime), cancel);
            await CheckpointAsync(cancel);
        }
        finally
        {
            gate.Release();
        }
    }

    /// <summary>
    /// Mines signed transactions together in one block, outside the journal: only while a new realm is made, which
    /// <see cref="CheckpointAtCreationAsync"/> then ends (a creation cut short is not kept, so nothing needs replaying).
    /// Answers each transaction's hash and whether it succeeded, in order.
    /// </summary>
    public async Task<(string Hash, bool Succeeded)[]> MineTogetherAtCreationAsync(IReadOnlyList<string> raws, CancellationToken cancel)
    {
        await gate.WaitAsync(cancel);
        try
        {
            await EnsureNodeAsync(cancel);
            var hashes = new List<string>(raws.Count);
            try
            {
                foreach (string raw in raws)
                    hashes.Add(await SubmitAsync(raw, cancel));
                // A block holds no more than the block gas limit: what does not fit goes in the next blocks, at the same time.
                long time = Math.Max(Clock.NowSeconds, headTime);
                for (int blocks = 0; blocks < raws.Count; blocks++)
                {
                    await MineAsync(time, cancel);
                    JsonNode? pool = await node!.Rpc.CallAsync("txpool_status", [], cancel);
                    if (pool?["pending"] is not JsonNode pending || Hex.ToLong(pending.GetValue<string>()) == 0)
                        break;
                }
            }
            finally
            {
                // Nothing refused or left out may wait in the pool for a later block.
                await node!.Rpc.CallAsync("anvil_dropAllTransactions", [], CancellationToken.None);
            }
            var results = new (string, bool)[hashes.Count];
            for (int i = 0; i < hashes.Count; i++)
            {
                JsonNode? receipt = await node!.Rpc.CallAsync("eth_getTransactionReceipt", [hashes[i]], cancel);
                results[i] = (hashes[i], receipt?["status"]?.GetValue<string>() == "0x1");
            }
            return results;
        }
        finally
        {
            gate.Release();
        }
    }

    /// <summary>Ends a creation's unjournalled blocks with a checkpoint that holds them.</summary>
    public async Task CheckpointAtCreationAsync(CancellationToken cancel)
    {
        await gate.WaitAsync(cancel);
        try
        {
            await CheckpointAsync(cancel);
        }
        finally
        {
            gate.Release();
        }
    }

    /// <summary>Dump, temporary file, fsync, rename, then empty the journal; the caller holds the gate.</summary>
    async Task CheckpointAsync(CancellationToken cancel)
    {
        await checkpointing;
        (byte[] dump, long through) = await DumpAsync(cancel);
        WriteCheckpointFile(dump);
        journal!.DropThrough(through);
    }

    /// <summary>True when the journal holds enough transactions, or enough mining time, for a checkpoint.</summary>
    bool CheckpointDue => journal is not null && journal.Count > 0
        && (journal.Count >= checkpointEvery || Stopwatch.GetElapsedTime(0, journalCost) >= ReplayBudget);

    /// <summary>The node's state, compressed, and the block it stands at; the caller holds the gate.</summary>
    async Task<(byte[] Dump, long Through)> DumpAsync(CancellationToken cancel)
    {
        journalCost = 0;
        return (await node!.Rpc.CallHexAsync("anvil_dumpState", [], cancel), headNumber);
    }

    void WriteCheckpointFile(byte[] compressed)
    {
        using var input = new GZipStream(new MemoryStream(compressed), CompressionMode.Decompress);
        // A gzip stream ends with its content's length (modulo 4 GB): the state goes into one buffer of that size,
        // not into one that doubles its way there through the large object heap.
        int length = compressed.Length >= 4 ? BinaryPrimitives.ReadInt32LittleEndian(compressed.AsSpan(compressed.Length - 4)) : 0;
        using var state = new MemoryStream(Math.Clamp(length, 0, (int)Math.Min(int.MaxValue / 2, 64L * compressed.Length)));
        input.CopyTo(state);
        AtomicFile.Write(folder.CheckpointFile, output => CheckpointHistory.Trim(state.GetBuffer().AsMemory(0, (int)state.Length), output));
    }

    /// <summary>
    /// Writes a checkpoint when the journal holds anything, so that the next start replays nothing. A node that does not
    /// answer within a few seconds is left without one: the journal holds every transaction since the last. Answers
    /// whether the checkpoint now holds everything.
    /// </summary>
    public async Task<bool> FlushAsync()
    {
        using var limit = new CancellationTokenSource(FlushWait);
        try
        {
            await gate.WaitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            logger.LogWarning("The realm's node is busy; it stops without a last checkpoint, and the next start replays the journal.");
            return false;
        }
        try
        {
            if (node is { HasExited: false } && journal is { Count: > 0 })
                await CheckpointAsync(limit.Token);
            return journal is { Count: 0 };
        }
        catch (Exception error) when (error is OperationCanceledException or HttpRequestException or NodeRpcException or IOException)
        {
            logger.LogWarning("The realm's node did not write a last checkpoint ({Reason}); the next start replays the journal.", error.Message);
            return false;
        }
        finally
        {
            gate.Release();
        }
    }

    /// <summary>
    /// Dies as a killed realm does: the node is killed at once and nothing more is journalled, mined or checkpointed;
    /// whatever holds the gate fails on the dead node. The next start recovers from the files as they stand.
    /// </summary>
    public void Kill()
    {
        stopping = true;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        node?.Kill();
    }

    public async ValueTask DisposeAsync()
    {
        // Ended first, so that a request that holds the gate on a wedged node fails at once and lets it go.
        stopping = true;
        published = null;
        node?.Kill();
        await idleCheckpoint;
        await checkpointing;
        await gate.WaitAsync();
        try
        {
            AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
            node?.Dispose();
            node = null;
            journal?.Dispose();
            journal = null;
        }
        finally
        {
            gate.Release();
        }
    }
}
