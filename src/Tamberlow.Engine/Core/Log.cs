namespace Tamberlow.Engine.Core;

/// <summary>
/// The engine's log: plain lines to a local file; warnings and errors also to standard error, where the player reads
/// them. Nothing leaves the machine.
/// </summary>
public static class Log
{
    static readonly Lock gate = new();
    static StreamWriter? file;

    /// <summary>Ordinary lines can be switched off (the world sync does so); errors are always written.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Also echo ordinary lines to standard error; off, they go to the log file alone.</summary>
    public static bool Echo { get; set; }

    /// <summary>Echo warnings and errors to standard error (on unless a test quiets them).</summary>
    public static bool EchoErrors { get; set; } = true;

    public static string? FilePath { get; private set; }

    /// <summary>Raised for every written line, on the writing thread (tests and the script runner listen).</summary>
    public static event Action<string>? Written;

    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            FilePath = path;
        }
    }

    public static void Close()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    public static void Line(string text)
    {
        if (Enabled) Write(text, Echo);
    }

    /// <summary>Something the player should know of that the program gets by without (no sound device): one line on the console too.</summary>
    public static void Warning(string text) => Write(text, EchoErrors);

    public static void Error(string text, Exception? exception = null) =>
        Write(exception == null ? text : $"{text}: {exception}", EchoErrors);

    /// <summary>
    /// Raised for every exception that no code of the game handled and a catch-all of the frame loop, a task watch or a
    /// handler list caught instead (the random play fails on one).
    /// </summary>
    public static event Action<string>? Faulted;

    /// <summary>Logs an exception that only a catch-all caught: a fault of the program, not a failure it expects.</summary>
    public static void Fault(string text, Exception exception)
    {
        string line = $"{text}: {exception}";
        Write(line, EchoErrors);
        Faulted?.Invoke(line);
    }

    static void Write(string text, bool echo)
    {
        lock (gate)
        {
            file?.WriteLine(text);
            if (echo) Console.Error.WriteLine(text);
        }
        Written?.Invoke(text);
    }
}
