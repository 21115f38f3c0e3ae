using System.Diagnostics;
using System.Text;

namespace Tamberlow;

/// <summary>
/// The desktop session's secret service, reached through its command-line client when one is installed. The key travels
/// on standard input and output only, never as an argument, so other processes cannot read it from the process list.
/// </summary>
public sealed class SystemSecretStore(string account) : ISecretStore
{
    const string Tool = "secret-tool";
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    /// <summary>Whether the client exists on this machine (looked up on the search path).</summary>
    public static bool Available =>
        OperatingSystem.IsLinux() && (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, Tool)));

    public byte[]? Load()
    {
        var (code, output) = Run(null, "lookup", "application", "tamberlow", "account", account);
        // The client answers 1 with no output when nothing is stored under the attributes.
        if (code != 0 || output.Trim().Length == 0) return null;
        return Convert.FromBase64String(output.Trim());
    }

    public bool Save(byte[] key)
    {
        var (code, _) = Run(Convert.ToBase64String(key), "store", "--label=Tamberlow device key", "application", "tamberlow", "account", account);
        return code == 0 && Load() is { } back && back.AsSpan().SequenceEqual(key);
    }

    static (int Code, string Output) Run(string? input, params string[] arguments)
    {
        var start = new ProcessStartInfo(Tool)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.ASCII,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new IOException("The secret store did not start.");
        if (input != null) process.StandardInput.Write(input);
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Wait))
        {
            process.Kill();
            throw new IOException("The secret store did not answer.");
        }
        return (process.ExitCode, output.Result);
    }
}
