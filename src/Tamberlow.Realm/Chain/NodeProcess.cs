using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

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

    public static async Task<NodeProcess> StartAsync(string anvil, long chainId, string? stateFile, string pidFile, CancellationToken cancel)
    {
        EndStale(anvil, pidFile);
        int port = FreePort();
        var start = new ProcessStartInfo(anvil)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (string argument in new[]
        {
            "--host", "127.0.0.1", "--port", port.ToString(CultureInfo.InvariantCulture),
            "--hardfork", "cancun", "--prune-history", "--gas-limit", "1000000000",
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

        var process = Process.Start(start) ?? throw new RealmException("The realm's node could not be started.");
        File.WriteAllText(pidFile, process.Id.ToString(CultureInfo.InvariantCulture));
        // The node names every request it serves: only its last lines are kept, in memory, to explain a failed start.
        var tail = new Queue<string>();
        process.OutputDataReceived += (_, line) => Keep(tail, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(tail, line.Data);
        var node = new NodeProcess(process, pidFile, new Uri($"http://127.0.0.1:{port}/"), tail);
        process.Exited += (_, _) => node.Exited?.Invoke();
        process.EnableRaisingEvents = true;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        await node.WaitUntilReadyAsync(cancel);
        return node;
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

    async Task WaitUntilReadyAsync(CancellationToken cancel)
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
            catch (HttpRequestException) when (waited.Elapsed < ReadyTimeout)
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

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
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
