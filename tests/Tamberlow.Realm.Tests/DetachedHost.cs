using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tamberlow.Realm.Tests;

/// <summary>
/// Runs a realm host in a process of its own, so that tests can kill it. The test program itself is that
/// process when it starts with <see cref="DataVariable"/> set: it hosts the realm instead of running tests.
/// </summary>
internal sealed class DetachedHost : IDisposable
{
    const string DataVariable = "TAMBERLOW_TEST_REALM_HOST";
    readonly Process process;

    DetachedHost(Process process) => this.process = process;

    public int Id => process.Id;

    /// <summary>
    /// Starts a host and waits until it is ready. Its output is read on threads of their own: a test run that keeps
    /// the thread pool busy must not keep the ready line from being seen.
    /// </summary>
    public static async Task<DetachedHost> StartAsync(string dataDirectory)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tamberlow.Realm.Tests.dll"));
        start.Environment[DataVariable] = dataDirectory;
        var process = Process.Start(start)!;
        var written = new System.Text.StringBuilder();
        var ready = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Read(StreamReader from, bool watch)
        {
            string? line;
            while ((line = from.ReadLine()) is not null)
            {
                if (watch && line.StartsWith("Realm ready: ", StringComparison.Ordinal))
                    ready.TrySetResult(true);
                else if (!ready.Task.IsCompleted)
                {
                    lock (written)
                        written.AppendLine(line);
                }
            }
            if (watch)
                ready.TrySetResult(false);
        }
        var output = new Thread(() => Read(process.StandardOutput, watch: true)) { IsBackground = true };
        var errors = new Thread(() => Read(process.StandardError, watch: false)) { IsBackground = true };
        output.Start();
        errors.Start();
        bool started;
        try
        {
            // Far above the few seconds a start takes: this only ends a host that hangs.
            started = await ready.Task.WaitAsync(TimeSpan.FromMinutes(3), TestContext.Current.CancellationToken);
        }
        catch (TimeoutException)
        {
            started = false;
        }
        if (!started)
        {
            process.Kill();
            await process.WaitForExitAsync(CancellationToken.None);
            errors.Join(TimeSpan.FromSeconds(5));
            lock (written)
                throw new InvalidOperationException("The detached realm host did not become ready; it wrote:" + Environment.NewLine + written);
        }
        return new DetachedHost(process);
    }

    /// <summary>kill -9: no handler of the host runs.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Asks the host to quit as a player would, by closing its input, and waits for it.</summary>
    public bool Quit(TimeSpan within)
    {
        process.StandardInput.Close();
        return process.WaitForExit(within);
    }

    /// <summary>Sends SIGTERM, as a service manager stops a program, and waits for the host to end.</summary>
    public bool Terminate(TimeSpan within)
    {
        using (Process signal = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            signal.WaitForExit();
        return process.WaitForExit(within);
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }

    [ModuleInitializer]
    internal static void RunWhenAsked()
    {
        string? data = Environment.GetEnvironmentVariable(DataVariable);
        if (data is null)
            return;
        using var quit = new CancellationTokenSource();
        // The parent closes standard input to ask for a clean stop.
        _ = Task.Run(() =>
        {
            Console.In.ReadToEnd();
            quit.Cancel();
        });
        try
        {
            RealmHost.RunAsync(TestRealm.Options(data, checkpointEvery: CrashTests.CheckpointEvery), Console.Out, quit.Token).GetAwaiter().GetResult();
            Environment.Exit(0);
        }
        catch (RealmException error)
        {
            Console.Error.WriteLine(error.Message);
            Environment.Exit(1);
        }
    }
}
