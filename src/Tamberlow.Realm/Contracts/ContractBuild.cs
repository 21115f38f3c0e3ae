/*
 * Runs forge on the contract sources and leaves the artifacts in contracts/out, unless a stamp
 * file there already holds the hash of the current inputs. EnsureBuilt takes that hash from
 * SourceHash and, on a mismatch, holds a lock file so that one process builds at a time. It then
 * compares again and starts the compiler through Run. The stamp is written last, so it stands only
 * for a build that ran to its end.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Contracts;

/// <summary>Compiles the contract sources with forge, offline, and only when a source has changed since the last build.</summary>
public static class ContractBuild
{
    const string StampName = ".source-hash";
    static readonly TimeSpan CompileTimeout = TimeSpan.FromMinutes(10);
    static readonly TimeSpan LockWait = TimeSpan.FromMinutes(10);

    /// <summary>Makes sure contracts/out matches the sources; answers the folder of the artifacts.</summary>
    public static string EnsureBuilt(ChainTools tools)
    {
        string contracts = tools.ContractsDirectory;
        string output = Path.Combine(contracts, "out");
        string stamp = Path.Combine(output, StampName);
        string hash = SourceHash(tools);
        if (File.Exists(stamp) && File.ReadAllText(stamp).Trim() == hash)
            return output;

        using FileStream buildLock = WaitForLock(Path.Combine(contracts, ".build-lock"));
        // Another program may have finished the same build while this one waited.
        if (File.Exists(stamp) && File.ReadAllText(stamp).Trim() == hash)
            return output;
        // With the old stamp gone first, a build that fails or is cut off leaves none behind, and
        // the next call compiles again.
        if (File.Exists(stamp)) File.Delete(stamp);
        Run(tools.Forge, ["build", "--offline"], contracts, CompileTimeout);
        File.WriteAllText(stamp, hash);
        return output;
    }

    /// <summary>A fingerprint of everything that decides the compiled output.</summary>
    internal static string SourceHash(ChainTools tools)
    {
        string contracts = tools.ContractsDirectory;
        var inputs = new List<string>
        {
            Path.Combine(contracts, "foundry.toml"),
            Path.Combine(contracts, "solc-shim"),
            Path.Combine(tools.Root, "chain-tools", "package-lock.json"),
        };
        foreach (string folder in new[] { "src", "test" })
        {
            string directory = Path.Combine(contracts, folder);
            if (Directory.Exists(directory))
                inputs.AddRange(Directory.GetFiles(directory, "*.sol", SearchOption.AllDirectories));
        }
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // GetFiles promises no order, so the paths are sorted to give a stable hash; an input that
        // does not exist is left out.
        foreach (string file in inputs.Where(File.Exists).OrderBy(path => path, StringComparer.Ordinal))
        {
            // The path is hashed too, so renaming a file counts as a change.
            sha.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(tools.Root, file).Replace('\\', '/') + "\n"));
            sha.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }

    /// <summary>
    /// While another process holds the stream, FileShare.None makes the open fail with an
    /// IOException, and this tries again every 200 ms. Once LockWait has passed, the filter lets
    /// the exception through. Disposing the stream frees the lock.
    /// </summary>
    static FileStream WaitForLock(string path)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (waited.Elapsed < LockWait)
            {
                Thread.Sleep(200);
            }
        }
    }

    internal static string Run(string file, IEnumerable<string> arguments, string workingDirectory, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(file)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new RealmException($"{Path.GetFileName(file)} could not be started.");
        var output = new StringBuilder();
        // The two handlers can run at the same time, hence the lock around the shared builder.
        process.OutputDataReceived += (_, line) => { lock (output) output.AppendLine(line.Data); };
        process.ErrorDataReceived += (_, line) => { lock (output) output.AppendLine(line.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new RealmException($"{Path.GetFileName(file)} did not finish within {timeout.TotalMinutes} minutes.");
        }
        // The wait with a timeout can return before the last output events are handled; this one
        // waits for them as well.
        process.WaitForExit();
        string text;
        lock (output)
            text = output.ToString();
        if (process.ExitCode != 0)
            throw new RealmException($"The contract build failed:{Environment.NewLine}{text.Trim()}");
        return text;
    }
}
