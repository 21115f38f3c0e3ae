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

    public static DetachedHost Start(string dataDirectory)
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
        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, line) => { lock (errors) errors.AppendLine(line.Data); };
        process.BeginErrorReadLine();
        var ready = Task.Run(() =>
        {
            string? line;
            while ((line = process.StandardOutput.ReadLine()) is not null)
            {
                if (line.StartsWith("Realm ready: ", StringComparison.Ordinal))
                    return true;
                lock (errors)
                    errors.AppendLine(line);
            }
            return false;
        });
        if (!ready.Wait(TimeSpan.FromSeconds(60)) || !ready.Result)
        {
            process.Kill();
            process.WaitForExit();
            lock (errors)
                throw new InvalidOperationException("The detached realm host did not become ready; it wrote:" + Environment.NewLine + errors);
        }
        _ = Task.Run(() => process.StandardOutput.ReadToEnd());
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
