using System.Diagnostics;
using System.Globalization;

namespace Tamberlow.Realm.Chain;

/// <summary>One run of the EVM node on a random loopback port, remembered in a pid file so that a later start can end it.</summary>
internal sealed class NodeProcess : IDisposable
{
    static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(30);
    readonly Process process;
    readonly string pidFile;

    readonly Queue<string> tail;

    NodeProcess(Process process, string pidFile, Uri endpoint, Queue<string> tail)
    {
        this.tail = tail;
        this.process = process;
        this.pidFile = pidFile;
        Rpc = new NodeRpc(endpoint);
    }

    public NodeRpc Rpc { get; }

    /// <summary>Raised when the node's process ends, whoever ended it.</summary>
    public event Action? Exited;
    public bool HasExited => process.HasExited;

    public static async Task<NodeProcess> StartAsync(string anvil, long chainId, long gasLimit, string? stateFile, string pidFile, CancellationToken cancel)
    {
        EndStale(anvil, pidFile);
        var start = new ProcessStartInfo(ParentDeathTool is { } tool ? tool : anvil)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        if (ParentDeathTool is not null)
        {
            foreach (string argument in new[] { "--pdeathsig", "KILL", "--", anvil })
                start.ArgumentList.Add(argument);
        }
        // Port 0: the node binds a free port itself and names it, so that no other program can take the port
        // between its choice and the node's start.
        foreach (string argument in new[]
        {
            "--host", "127.0.0.1", "--port", "0",
            "--hardfork", "cancun", "--prune-history", "--gas-limit", gasLimit.ToString(CultureInfo.InvariantCulture),
            "--accounts", "0", "--no-cors", "--no-mining",
            "--chain-id", chainId.ToString(CultureInfo.InvariantCulture),
        })
        {
            start.ArgumentList.Add(argument);
        }
        if (stateFile is not null)
        {
            start.ArgumentList.Add("--load-state");
            start.ArgumentList.Add(stateFile);
        }

        var process = await Launch(start);
        File.WriteAllText(pidFile, process.Id.ToString(CultureInfo.InvariantCulture));
        // The node names every request it serves: only its last lines are kept, in memory, to explain a failed start.
        var tail = new Queue<string>();
        var listening = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, line) =>
        {
            Keep(tail, line.Data);
            if (ListeningPort(line.Data) is int port)
                listening.TrySetResult(port);
        };
        process.ErrorDataReceived += (_, line) => Keep(tail, line.Data);
        process.Exited += (_, _) => listening.TrySetResult(0);
        process.EnableRaisingEvents = true;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var waited = Stopwatch.StartNew();
        int bound;
        try
        {
            bound = await listening.Task.WaitAsync(ReadyTimeout, cancel);
        }
        catch (TimeoutException)
        {
            bound = -1;
        }
        if (bound <= 0)
        {
            using var failed = new NodeProcess(process, pidFile, new Uri("http://127.0.0.1/"), tail);
            failed.Kill();
            throw new RealmException(bound == 0
                ? $"The realm's node stopped at start:{Environment.NewLine}{failed.Tail()}"
                : $"The realm's node did not start within {ReadyTimeout.TotalSeconds} seconds:{Environment.NewLine}{failed.Tail()}");
        }
        var node = new NodeProcess(process, pidFile, new Uri($"http://127.0.0.1:{bound.ToString(CultureInfo.InvariantCulture)}/"), tail);
        process.Exited += (_, _) => node.Exited?.Invoke();
        if (process.HasExited)
            node.Exited?.Invoke();
        await node.WaitUntilReadyAsync(ReadyTimeout - waited.Elapsed, cancel);
        return node;
    }

    /// <summary>
    /// The tool that runs a program with a parent-death signal set (util-linux's setpriv), or null where there is none.
    /// The node then dies with the thread that started it, and that thread lives until the node ends, so the node never
    /// outlives this program, also when it is killed outright or crashes.
    /// </summary>
    static readonly string? ParentDeathTool = OperatingSystem.IsLinux()
        ? new[] { "/usr/bin/setpriv", "/bin/setpriv" }.FirstOrDefault(File.Exists)
        : null;

    /// <summary>
    /// Starts the node from a thread of its own that waits for the node's end: the kernel sends the parent-death signal
    /// when the starting thread ends, and a pool thread may end at any time.
    /// </summary>
    static Task<Process> Launch(ProcessStartInfo start)
    {
        var started = new TaskCompletionSource<Process>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            Process process;
            try
            {
                process = Process.Start(start) ?? throw new RealmException("The realm's node could not be started.");
            }
            catch (Exception e)
            {
                started.SetException(e);
                return;
            }
            started.SetResult(process);
            try
            {
                process.WaitForExit();
            }
            catch (InvalidOperationException)
            {
                // The process object was disposed once the node ended: nothing is left to wait for.
            }
        })
        {
            IsBackground = true,
            Name = "realm node",
        };
        thread.Start();
        return started.Task;
    }

    /// <summary>The port of the node's "Listening on 127.0.0.1:PORT" line, or null for any other line.</summary>
    static int? ListeningPort(string? line)
    {
        const string Prefix = "Listening on ";
        if (line is null || !line.StartsWith(Prefix, StringComparison.Ordinal))
            return null;
        int colon = line.LastIndexOf(':');
        return colon > 0 && int.TryParse(line.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port > 0 ? port : null;
    }

    static void Keep(Queue<string> tail, string? line)
    {
        if (line is null)
            return;
        lock (tail)
        {
            tail.Enqueue(line);
            if (tail.Count > 20)
                tail.Dequeue();
        }
    }

    string Tail()
    {
        lock (tail)
            return string.Join(Environment.NewLine, tail);
    }

    async Task WaitUntilReadyAsync(TimeSpan within, CancellationToken cancel)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (process.HasExited)
            {
                process.WaitForExit();
                throw new RealmException($"The realm's node stopped at start:{Environment.NewLine}{Tail()}");
            }
            try
            {
                await Rpc.CallAsync("web3_clientVersion", [], cancel);
                return;
            }
            catch (HttpRequestException) when (waited.Elapsed < within)
            {
                await Task.Delay(50, cancel);
            }
            catch (HttpRequestException error)
            {
                Kill();
                throw new RealmException($"The realm's node did not answer within {ReadyTimeout.TotalSeconds} seconds:{Environment.NewLine}{Tail()}", error);
            }
        }
    }

    /// <summary>Ends a node that a killed host left running, found by its pid file and its program.</summary>
    static void EndStale(string anvil, string pidFile)
    {
        if (!File.Exists(pidFile))
            return;
        if (int.TryParse(File.ReadAllText(pidFile).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int pid) && IsNode(pid, anvil))
        {
            try
            {
                using Process stale = Process.GetProcessById(pid);
                stale.Kill();
                stale.WaitForExit(TimeSpan.FromSeconds(10));
            }
            catch (ArgumentException)
            {
                // It ended by itself in the meantime.
            }
        }
        File.Delete(pidFile);
    }

    /// <summary>True when process <paramref name="pid"/> runs this node program, so that a reused pid is left alone.</summary>
    static bool IsNode(int pid, string anvil)
    {
        try
        {
            string commandLine = File.ReadAllText($"/proc/{pid}/cmdline");
            string program = commandLine.Split('\0')[0];
            return program == anvil;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Ends the node at once and waits for it.</summary>
    public void Kill()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(TimeSpan.FromSeconds(10));
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        File.Delete(pidFile);
    }

    public void Dispose()
    {
        Kill();
        Rpc.Dispose();
        process.Dispose();
    }
}
