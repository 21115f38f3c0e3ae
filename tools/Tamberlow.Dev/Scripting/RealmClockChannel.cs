using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Tamberlow.Dev.Scripting;

/// <summary>
/// Lets the games of a script that run in processes of their own move the clock of the realm that the first process
/// hosts: that process answers each skip over a local socket in a folder only its user can open.
/// </summary>
public sealed class RealmClockChannel : IDisposable
{
    /// <summary>Tells a game's process where the hosting process listens.</summary>
    public const string Variable = "TAMBERLOW_SCRIPT_CLOCK";

    /// <summary>Longest wait for the hosting process to answer a skip.</summary>
    static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(30);

    readonly DirectoryInfo folder;
    readonly Socket listener;
    readonly CancellationTokenSource stop = new();
    readonly Task serving;

    RealmClockChannel(Func<long, Task> skip)
    {
        // A fresh temporary folder is made for its user alone, so no one else can reach the socket inside it.
        folder = Directory.CreateTempSubdirectory("tamberlow-clock-");
        SocketPath = Path.Combine(folder.FullName, "clock");
        listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        listener.Bind(new UnixDomainSocketEndPoint(SocketPath));
        listener.Listen();
        serving = Serve(skip, stop.Token);
    }

    /// <summary>Where the hosting process listens.</summary>
    public string SocketPath { get; }

    /// <summary>Starts answering skips with <paramref name="skip"/>, which moves the hosted realm's clock.</summary>
    public static RealmClockChannel Open(Func<long, Task> skip) => new(skip);

    /// <summary>The skip of a game whose realm another process hosts, when that process listens; none otherwise.</summary>
    public static Func<long, Task>? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? seconds => Skip(path, seconds) : null;

    /// <summary>Asks the hosting process at <paramref name="path"/> to move its realm's clock on; its refusal is thrown.</summary>
    public static async Task Skip(string path, long seconds)
    {
        using var timeout = new CancellationTokenSource(AnswerTime);
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        await socket.ConnectAsync(new UnixDomainSocketEndPoint(path), timeout.Token);
        await using var stream = new NetworkStream(socket, ownsSocket: false);
        await using var writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        using var reader = new StreamReader(stream, Encoding.UTF8);
        await writer.WriteLineAsync(seconds.ToString(CultureInfo.InvariantCulture).AsMemory(), timeout.Token);
        string answer = await reader.ReadLineAsync(timeout.Token) ?? "The realm's host closed the channel without an answer.";
        if (answer != Ok) throw new InvalidOperationException(answer);
    }

    const string Ok = "ok";

    async Task Serve(Func<long, Task> skip, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await listener.AcceptAsync(token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            using (client)
                await Answer(client, skip, token);
        }
    }

    static async Task Answer(Socket client, Func<long, Task> skip, CancellationToken token)
    {
        try
        {
            await using var stream = new NetworkStream(client, ownsSocket: false);
            await using var writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            using var reader = new StreamReader(stream, Encoding.UTF8);
            string? line = await reader.ReadLineAsync(token);
            string answer;
            if (!long.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out long seconds))
                answer = "A skip needs a whole number of seconds.";
            else
            {
                try
                {
                    await skip(seconds);
                    answer = Ok;
                }
                catch (Exception e) when (e is InvalidOperationException or ArgumentException or Tamberlow.Realm.RealmException)
                {
                    answer = e.Message.ReplaceLineEndings(" ");
                }
            }
            await writer.WriteLineAsync(answer.AsMemory(), token);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException)
        {
            // A game that went away mid-question gets no answer; the channel serves the next one.
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
        serving.GetAwaiter().GetResult();
        stop.Dispose();
        try { folder.Delete(recursive: true); }
        catch (IOException) { }
    }
}
