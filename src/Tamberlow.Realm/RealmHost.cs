using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Console;
using Nethereum.Signer;
using Tamberlow.Realm.Accounts;
using Tamberlow.Realm.Chain;
using Tamberlow.Realm.Contracts;
using Tamberlow.Realm.Gateway;
using Tamberlow.Realm.Hosting;
using Tamberlow.Realm.Mail;
using Tamberlow.Realm.Samples;
using Tamberlow.Realm.Server;
using Tamberlow.Realm.Store;

namespace Tamberlow.Realm;

/// <summary>
/// A running realm: its node behind the gateway (unless its contracts live on an existing network),
/// and the server functions, on one HTTP server. Start it, hand realm.json to players, stop it.
/// </summary>
public sealed class RealmHost : IAsyncDisposable
{
    readonly RealmFolder folder;
    readonly WebApplication app;
    readonly LocalChain? chain;
    readonly MailStore mail;
    readonly FaucetLedger faucet;
    readonly RpcGateway? gateway;
    readonly ArmedKill mailKill;
    readonly Lock ending = new();
    Task? ended;

    readonly HostSettings settings;

    RealmHost(RealmFolder folder, WebApplication app, LocalChain? chain, RpcGateway? gateway, ArmedKill mailKill, MailStore mail, FaucetLedger faucet, RealmConfig config, HostSettings settings)
    {
        this.mailKill = mailKill;
        this.faucet = faucet;
        this.gateway = gateway;
        this.settings = settings;
        this.folder = folder;
        this.app = app;
        this.chain = chain;
        this.mail = mail;
        Config = config;
    }

    /// <summary>What players are given: the path of realm.json.</summary>
    public string RealmFilePath => folder.RealmFile;

    public RealmConfig Config { get; }

    /// <summary>The realm's current time in Unix seconds, as its blocks and reads see it.</summary>
    public long Now => chain?.ReadTime ?? DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Starts the realm in the options' folder, making and deploying it first when it is new.</summary>
    public static async Task<RealmHost> StartAsync(RealmHostOptions options, CancellationToken cancel = default)
    {
        ChainTools tools = ChainTools.Locate(options.RepositoryRoot);
        DeploymentPlan plan = LoadPlan(options, tools);
        RealmFolder folder = RealmFolder.Lock(options.RealmDirectory);
        var disposables = new Stack<IAsyncDisposable>();
        MailStore? mail = null;
        FaucetLedger? faucet = null;
        try
        {
            HostSettings? settings = OpenExisting(folder, plan, options.NewRealm);
            bool creating = settings is null;
            settings ??= NewSettings(ownNode: true, externalRpc: null, chainId: RandomChainId());
            if (options.Limits is not null)
                settings.Limits = options.Limits;
            settings.TestStore = options.TestStore;
            EthECKey operatorKey = KeyFile.LoadOrCreate(folder.OperatorKeyFile);

            WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
            builder.Logging.ClearProviders();
            builder.Logging.AddConsole(console => console.FormatterName = HostConsoleFormatter.FormatterName)
                .AddConsoleFormatter<HostConsoleFormatter, ConsoleFormatterOptions>();
            // Request lines carry access codes in their query: the hosting and routing logs stay quiet.
            builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
            builder.Services.AddSingleton<Microsoft.Extensions.Hosting.IHostLifetime, PassiveLifetime>();
            builder.WebHost.UseKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = RpcGateway.MaxBodyBytes);
            WebApplication app = builder.Build();
            ILogger logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Realm");
            CatchFailures(app, new ErrorLog(logger));

            LocalChain? chain = null;
            RpcGateway? gateway = null;
            if (settings.OwnNode)
            {
                var clock = new RealmClock(Path.Combine(folder.Path, "clock.txt"));
                chain = new LocalChain(tools, folder, settings.ChainId, Math.Max(settings.Limits.Reads.Gas, settings.Limits.Transactions.Gas), clock, logger, options.CheckpointEvery);
                disposables.Push(chain);
                await chain.StartAsync(cancel);
                gateway = new RpcGateway(chain, settings.Limits, () => settings.Contracts, operatorKey.GetPublicAddress(), logger);
                app.MapPost(ServerFunction.RpcPath, gateway.HandleAsync);
            }

            mail = new MailStore(folder.MailDatabase);
            faucet = new FaucetLedger(folder.FaucetDatabase);
            string? capitals = null;
            OperatorWallet? operatorWallet = null;
            static long WallClock() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            var accounts = new Lazy<AccountFunctions>(() => new AccountFunctions(operatorWallet!, faucet, settings.Limits.Faucet, WallClock));
            var mailFunctions = new Lazy<MailFunctions>(() => new MailFunctions(
                mail, new EmpireOwnership(operatorWallet!.Web3, () => capitals), settings.Limits.Mail, WallClock));
            settings.Complete();
            string? shop = null;
            var storeFunctions = new Lazy<StoreFunctions>(() => new StoreFunctions(operatorWallet!, new EmpireOwnership(operatorWallet!.Web3, () => capitals),
                () => shop, Convert.FromHexString(settings.ReceiptKey), GoldPacks.Read(GoldPacks.DefaultPath), settings.Limits.Store, WallClock));
            var mailKill = new ArmedKill();
            MapFunctions(app, settings, options.Development, accounts, mailFunctions, mailKill);
            MapStore(app, settings, options.Development, storeFunctions);
            OpenPages.Map(app, options.AnnouncedVersion);

            string baseUrl = await ListenAsync(app, options.Urls, settings.Port, cancel);
            disposables.Push(app);
            settings.Port = new Uri(baseUrl).Port;
            string rpcUrl = settings.OwnNode ? baseUrl + ServerFunction.RpcPath : settings.ExternalRpc!;
            operatorWallet = new OperatorWallet(operatorKey, settings.ChainId, rpcUrl);

            if (creating)
            {
                await chain!.FundAtCreationAsync(operatorWallet.Address, FundingPolicy.OperatorStart, cancel);
                settings.Contracts = await Deployer.DeployAsync(plan, operatorWallet, cancel);
                settings.ContractsBuild = plan.Fingerprint;
                if (!options.Empty)
                {
                    long started = System.Diagnostics.Stopwatch.GetTimestamp();
                    int towns = await SampleMaker.MakeAsync(SampleEmpires.All, 1, chain, folder, operatorKey, settings.ChainId, settings.Contracts, cancel);
                    logger.LogInformation("Made {Count} sample empires with {Towns} towns in {Seconds:0.0} s.",
                        SampleEmpires.All.Count, towns, System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds);
                }
                if (options.BenchWorld)
                {
                    long started = System.Diagnostics.Stopwatch.GetTimestamp();
                    (int made, int towns) = await BenchWorldMaker.MakeAsync(chain!, operatorKey, settings.ChainId, settings.Contracts, cancel);
                    logger.LogInformation("Made a bench world of {Count} more capitals and {Towns} towns in {Seconds:0.0} s.",
                        made, towns, System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds);
                }
                logger.LogInformation("Made a new realm with chain id {ChainId}.", settings.ChainId);
            }
            capitals = settings.Contracts.FirstOrDefault(contract => contract.ContractName == "TamberCapitalOwnership")?.Address;
            shop = settings.Contracts.FirstOrDefault(contract => contract.ContractName == "TamberIAP")?.Address;
            settings.Write(folder.SettingsFile);
            RealmConfig config = WriteRealmFile(folder, settings, rpcUrl, baseUrl);
            return new RealmHost(folder, app, chain, gateway, mailKill, mail, faucet, config, settings);
        }
        catch
        {
            while (disposables.Count > 0)
                await disposables.Pop().DisposeAsync();
            mail?.Dispose();
            faucet?.Dispose();
            folder.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Makes the realm of <paramref name="toDataDirectory"/>, which has none yet, a copy of the stopped realm in
    /// <paramref name="fromDataDirectory"/>: its chain, keys, mail and settings; it listens on a port of its own once
    /// started. Many short realms of one kind (a test run's plays) are then made once rather than each deploying and
    /// filling its world. The copy's clock goes on from the wall clock, as a realm's does after a stop.
    /// </summary>
    public static void CopyStopped(string fromDataDirectory, string toDataDirectory)
    {
        using RealmFolder folder = RealmFolder.Lock(new RealmHostOptions { DataDirectory = toDataDirectory }.RealmDirectory);
        folder.CopyFrom(Path.Combine(fromDataDirectory, RealmInfo.FolderName));
        HostSettings settings = HostSettings.Read(folder.SettingsFile)!;
        settings.Port = 0;
        settings.Write(folder.SettingsFile);
    }

    /// <summary>
    /// Deploys the contracts to an existing network from the operator's wallet and writes realm.json for it;
    /// a later start then serves only the server functions.
    /// </summary>
    public static async Task<RealmConfig> DeployAsync(RealmHostOptions options, string rpcUrl, CancellationToken cancel = default)
    {
        ChainTools tools = ChainTools.Locate(options.RepositoryRoot);
        DeploymentPlan plan = LoadPlan(options, tools);
        using RealmFolder folder = RealmFolder.Lock(options.RealmDirectory);
        if (HostSettings.Read(folder.SettingsFile) is not null && File.Exists(folder.RealmFile))
        {
            if (!options.NewRealm)
                throw new RealmException($"A realm already exists in {folder.Path}; add --new-realm to move it aside and deploy a new one.");
            folder.MoveAside();
        }
        folder.ClearUnfinished();
        EthECKey operatorKey = KeyFile.LoadOrCreate(folder.OperatorKeyFile);

        long chainId;
        try
        {
            var probe = new Nethereum.Web3.Web3(rpcUrl);
            chainId = (long)(await probe.Eth.ChainId.SendRequestAsync()).Value;
        }
        catch (Exception error) when (error is HttpRequestException or Nethereum.JsonRpc.Client.RpcClientUnknownException or Nethereum.JsonRpc.Client.RpcResponseException)
        {
            throw new RealmException($"No chain answers at {rpcUrl}.", error);
        }
        var operatorWallet = new OperatorWallet(operatorKey, chainId, rpcUrl);
        if ((await operatorWallet.BalanceOfAsync(operatorWallet.Address)).IsZero)
            throw new RealmException($"The operator {operatorWallet.Address} has no funds on that chain: send it some, then deploy again.");

        HostSettings settings = NewSettings(ownNode: false, externalRpc: rpcUrl, chainId: chainId);
        settings.TestStore = options.TestStore;
        settings.Contracts = await Deployer.DeployAsync(plan, operatorWallet, cancel);
        settings.ContractsBuild = plan.Fingerprint;
        settings.Port = FreeLoopbackPort();
        settings.Write(folder.SettingsFile);
        return WriteRealmFile(folder, settings, rpcUrl, $"http://127.0.0.1:{settings.Port}");
    }

    /// <summary>
    /// Runs a realm until <paramref name="cancel"/> fires or the program gets Ctrl+C or SIGTERM, saying on
    /// <paramref name="output"/> where its realm.json is; then stops it cleanly.
    /// </summary>
    public static async Task RunAsync(RealmHostOptions options, TextWriter output, CancellationToken cancel)
    {
        using var quit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        void Quit(System.Runtime.InteropServices.PosixSignalContext signal)
        {
            signal.Cancel = true;
            quit.Cancel();
        }
        using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, Quit);
        using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, Quit);
        await using RealmHost host = await StartAsync(options, quit.Token);
        await output.WriteLineAsync($"Realm ready: {host.RealmFilePath}");
        await output.FlushAsync(CancellationToken.None);
        try
        {
            await Task.Delay(Timeout.Infinite, quit.Token);
        }
        catch (OperationCanceledException)
        {
            // The program is quitting.
        }
        string checkpoint = host.folder.CheckpointFile;
        await host.StopAsync();
        await output.WriteLineAsync(host.chain is null
            ? "Realm stopped."
            : host.StoppedWithCheckpoint
                ? $"Realm stopped; checkpoint written: {checkpoint}"
                : "Realm stopped without a last checkpoint; the next start replays its journal.");
        await output.FlushAsync(CancellationToken.None);
    }

    /// <summary>Moves the realm's clock on; the next blocks and reads see the new time.</summary>
    public void Skip(TimeSpan span)
    {
        if (chain is null)
            throw new RealmException("Only a realm with its own chain can move its clock.");
        chain.Clock.Advance((long)Math.Ceiling(span.TotalSeconds));
    }

    /// <summary>
    /// Adds the empires whose names try to break a screen (markup, emoji, right-to-left text, control characters) to world 0,
    /// with their towns, through the same contracts and keys of their own as the other samples; answers how many towns they got.
    /// </summary>
    public async Task<int> AddHostileSamplesAsync(CancellationToken cancel = default)
    {
        if (chain is null)
            throw new RealmException("Only a realm with its own chain can make sample empires.");
        int towns = await SampleMaker.MakeAsync(SampleEmpires.Hostile, SampleEmpires.All.Count + 1, chain, folder,
            KeyFile.LoadOrCreate(folder.OperatorKeyFile), settings.ChainId, settings.Contracts, cancel);
        return towns;
    }

    /// <summary>Stops the server, checkpoints the chain and ends the node; no process is left behind.</summary>
    public Task StopAsync() => End(StopCoreAsync);

    /// <summary>
    /// Ends the realm as a crash would: the node is killed, open requests are cut without an answer and nothing is
    /// flushed, so the next start recovers from the journal and checkpoint as they stand.
    /// </summary>
    public Task KillAsync() => End(() =>
    {
        chain?.Kill();
        return ReleaseAfterKillAsync();
    });

    /// <summary>
    /// Arms a kill for the next signed transaction that reaches the gateway, or the next mail, whichever comes first: as
    /// it arrives, or once it is in a block (the mail stored) and before its answer leaves (the order then stands, but its
    /// sender never hears so).
    /// </summary>
    public void KillAtNextTransaction(bool afterMined)
    {
        if (gateway is null)
            throw new RealmException("Only a realm with its own chain has a gateway to die in.");
        gateway.KillAtNextTransaction = (afterMined, () => _ = KillAsync());
        mailKill.Arm(afterMined, () => _ = KillAsync());
    }

    /// <summary>Whether the realm was stopped or killed.</summary>
    public bool HasEnded => ended is not null;

    Task End(Func<Task> how)
    {
        lock (ending)
            return ended ??= how();
    }

    async Task ReleaseAfterKillAsync()
    {
        using (var now = new CancellationTokenSource())
        {
            await now.CancelAsync();
            await app.StopAsync(now.Token);
        }
        if (chain is not null)
            await chain.DisposeAsync();
        await app.DisposeAsync();
        mail.Dispose();
        faucet.Dispose();
        folder.Dispose();
    }

    async Task StopCoreAsync()
    {
        // Requests still open after a moment (on a wedged node, say) are cut rather than waited for.
        using (var grace = new CancellationTokenSource(TimeSpan.FromSeconds(5)))
            await app.StopAsync(grace.Token);
        if (chain is not null)
        {
            StoppedWithCheckpoint = await chain.FlushAsync();
            await chain.DisposeAsync();
        }
        await app.DisposeAsync();
        mail.Dispose();
        faucet.Dispose();
        folder.Dispose();
    }

    /// <summary>After a stop, whether the realm's own chain is all in its checkpoint file (none is written on a node that did not answer).</summary>
    public bool StoppedWithCheckpoint { get; private set; }

    public ValueTask DisposeAsync() => new(StopAsync());

    static DeploymentPlan LoadPlan(RealmHostOptions options, ChainTools tools)
    {
        string artifacts = ContractBuild.EnsureBuilt(tools);
        return DeploymentPlan.Load(options.DeploymentPlanFile ?? Path.Combine(tools.ContractsDirectory, "deployment.json"), tools.ContractsDirectory, artifacts);
    }

    /// <summary>The settings of a finished realm made by this build; null when a new one must be made.</summary>
    static HostSettings? OpenExisting(RealmFolder folder, DeploymentPlan plan, bool newRealm)
    {
        HostSettings? settings = HostSettings.Read(folder.SettingsFile);
        bool finished = settings is not null && File.Exists(folder.RealmFile);
        if (finished && newRealm)
        {
            folder.MoveAside();
            return null;
        }
        if (!finished)
        {
            // A creation that was cut short: nothing in it was handed to anyone yet.
            folder.ClearUnfinished();
            return null;
        }
        if (settings!.ContractsBuild != plan.Fingerprint)
            throw new RealmException($"The realm in {folder.Path} was made with other contracts than this build's; start with --new-realm to move it aside and make a new one.");
        return settings;
    }

    static HostSettings NewSettings(bool ownNode, string? externalRpc, long chainId) => new()
    {
        OwnNode = ownNode,
        ExternalRpc = externalRpc,
        ChainId = chainId,
        AccessCodes = AccessCodes.MakeAll(),
    };

    /// <summary>A chain id of its own for each realm, so that a player's caches of two realms never mix.</summary>
    static long RandomChainId() => RandomNumberGenerator.GetInt32(100_000, int.MaxValue);

    static void MapFunctions(WebApplication app, HostSettings settings, bool development, Lazy<AccountFunctions> accounts, Lazy<MailFunctions> mail, ArmedKill mailKill)
    {
        ServerFunctions.Map(app, ServerFunction.CheckAccount, settings.AccessCodes[ServerFunction.CheckAccount.Name], development, request => accounts.Value.CheckAccountAsync(request));
        ServerFunctions.Map(app, ServerFunction.RetrieveAccount, settings.AccessCodes[ServerFunction.RetrieveAccount.Name], development, _ => Task.FromResult(AccountFunctions.RetrieveAccount()));
        ServerFunctions.Map(app, ServerFunction.InboxQuery, settings.AccessCodes[ServerFunction.InboxQuery.Name], development, request => mail.Value.QueryAsync(request));
        ServerFunctions.Map(app, ServerFunction.InboxWrite, settings.AccessCodes[ServerFunction.InboxWrite.Name], development, request => mailKill.AroundAsync(request, () => mail.Value.WriteAsync(request)));
        ServerFunctions.Map(app, ServerFunction.InboxUpdate, settings.AccessCodes[ServerFunction.InboxUpdate.Name], development, request => mail.Value.UpdateAsync(request));
    }

    /// <summary>The receipt check, and the test store unless the realm has switched it off.</summary>
    static void MapStore(WebApplication app, HostSettings settings, bool development, Lazy<StoreFunctions> store)
    {
        ServerFunctions.Map(app, ServerFunction.ReceiptCheck, settings.AccessCodes[ServerFunction.ReceiptCheck.Name], development, request => store.Value.CheckAsync(request));
        if (settings.TestStore)
            ServerFunctions.Map(app, ServerFunction.TestStore, settings.AccessCodes[ServerFunction.TestStore.Name], development, request => store.Value.IssueAsync(request));
    }

    /// <summary>
    /// A request that fails where nothing else caught it is answered with a sentence, and logged in one line at most every
    /// few seconds, instead of a stack trace each.
    /// </summary>
    static void CatchFailures(WebApplication app, ErrorLog errors) => app.Use(async (context, next) =>
    {
        try
        {
            await next(context);
        }
        catch (Exception error) when (error is not OperationCanceledException || !context.RequestAborted.IsCancellationRequested)
        {
            errors.Write("A request failed", error);
            if (!context.Response.HasStarted)
                await FunctionRequest.Refuse(StatusCodes.Status500InternalServerError, "The realm could not serve this request; try again.").ExecuteAsync(context);
        }
    });

    /// <summary>Starts listening, on the last start's port when it is still free; answers the base address.</summary>
    static async Task<string> ListenAsync(WebApplication app, string? urls, int lastPort, CancellationToken cancel)
    {
        app.Urls.Clear();
        // A server that failed to bind cannot be started again, so the port is tried first.
        int port = lastPort != 0 && IsFree(lastPort) ? lastPort : KeptPort();
        string url = urls ?? $"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}";
        app.Urls.Add(url);
        try
        {
            await app.StartAsync(cancel);
        }
        catch (IOException error)
        {
            throw new RealmException($"The realm cannot listen on {url}: another program uses that address, or it is not one of this machine's; choose another with --urls.", error);
        }
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        var uri = new Uri(address.Replace("://+", "://localhost", StringComparison.Ordinal).Replace("://*", "://localhost", StringComparison.Ordinal));
        string host = uri.Host is "0.0.0.0" or "[::]" or "::" ? Dns.GetHostName() : uri.Host;
        return $"{uri.Scheme}://{host}:{uri.Port.ToString(CultureInfo.InvariantCulture)}";
    }

    static bool IsFree(int port)
    {
        try
        {
            using var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, port);
            listener.Start();
            return true;
        }
        catch (System.Net.Sockets.SocketException)
        {
            return false;
        }
    }

    static int FreeLoopbackPort()
    {
        int port = KeptPort();
        if (port != 0) return port;
        using var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>
    /// A free port for a realm's server that no other program is handed while the realm is stopped: one below the range
    /// from which the system gives out ports for outgoing connections and for listeners on port 0, since a restart finds
    /// its players on the port it had. 0 (any port) where no free one is found there.
    /// </summary>
    internal static int KeptPort()
    {
        const int First = 10_000;
        int last = SystemPortsStart() - 1;
        if (last - First < 1_000) return 0;
        for (int tries = 0; tries < 64; tries++)
        {
            int port = Random.Shared.Next(First, last + 1);
            if (IsFree(port)) return port;
        }
        return 0;
    }

    /// <summary>The first port of the range that the system gives out on its own: Linux's setting, else the usual 49152.</summary>
    internal static int SystemPortsStart()
    {
        const string Range = "/proc/sys/net/ipv4/ip_local_port_range";
        try
        {
            if (File.Exists(Range) && int.TryParse(File.ReadAllText(Range).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)[0], CultureInfo.InvariantCulture, out int start))
                return start;
        }
        catch (IOException)
        {
        }
        return 49_152;
    }

    static RealmConfig WriteRealmFile(RealmFolder folder, HostSettings settings, string rpcUrl, string baseUrl)
    {
        string Function(ServerFunction function) =>
            $"{baseUrl}{function.CloudPath}?code={Uri.EscapeDataString(settings.AccessCodes[function.Name])}";
        var config = new RealmConfig
        {
            Url = rpcUrl,
            ChainId = settings.ChainId,
            IsLegacyMode = true,
            ContractAddress = settings.Contracts,
            Server = new RealmServer
            {
                CheckAccount = Function(ServerFunction.CheckAccount),
                RetrieveAccount = Function(ServerFunction.RetrieveAccount),
                InboxQuery = Function(ServerFunction.InboxQuery),
                InboxWrite = Function(ServerFunction.InboxWrite),
                InboxUpdate = Function(ServerFunction.InboxUpdate),
                ReceiptCheck = Function(ServerFunction.ReceiptCheck),
                TestStore = settings.TestStore ? Function(ServerFunction.TestStore) : "",
                RemoteConfig = baseUrl + ServerFunction.RemoteConfigPath,
                Probe = baseUrl + ServerFunction.ProbePath,
                Marketplace = baseUrl + ServerFunction.MarketplacePath,
            },
        };
        AtomicFile.WriteText(folder.RealmFile, config.ToJson());
        return config;
    }
}
