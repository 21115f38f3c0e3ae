namespace Tamberlow.Engine.Core;

/// <summary>The engine's log: plain lines to a local file and standard error. Nothing leaves the machine.</summary>
public static class Log
{
    static readonly Lock gate = new();
    static StreamWriter? file;

    /// <summary>Ordinary lines can be switched off (the world sync does so); errors are always written.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Also echo lines to standard error (on by default for development runs).</summary>
    public static bool Echo { get; set; } = true;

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
        if (Enabled) Write(text);
    }

    public static void Error(string text, Exception? exception = null) =>
        Write(exception == null ? text : $"{text}: {exception}");

    /// <summary>
    /// Raised for every exception that no code of the game handled and a catch-all of the frame loop, a task watch or a
    /// handler list caught instead (the random play fails on one).
    /// </summary>
    public static event Action<string>? Faulted;

    /// <summary>Logs an exception that only a catch-all caught: a fault of the program, not a failure it expects.</summary>
    public static void Fault(string text, Exception exception)
    {
        string line = $"{text}: {exception}";
        Write(line);
        Faulted?.Invoke(line);
    }

    static void Write(string text)
    {
        lock (gate)
        {
            file?.WriteLine(text);
            if (Echo) Console.Error.WriteLine(text);
        }
        Written?.Invoke(text);
    }
}
