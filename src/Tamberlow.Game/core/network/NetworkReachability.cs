using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Tells whether the network answers, and watches it after a failed chain call until it does again.</summary>
public static class NetworkReachability
{
    static bool checking;

    static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(5) };

    /// <summary>The page the probe opens; a setting (the realm serves one).</summary>
    public static string ProbeUrl { get; set; } = "";

    /// <summary>Pause between two probes of a running watch.</summary>
    public static TimeSpan RetryDelay { get; set; } = TimeSpan.FromMilliseconds(5000);

    /// <summary>Whether a watch runs now.</summary>
    public static bool IsChecking => checking;

    /// <summary>True when the probe page could be opened; never throws, ends within the client's time-out.</summary>
    public static async Task<bool> CheckForInternetConnection()
    {
        if (string.IsNullOrEmpty(ProbeUrl)) return false;
        try
        {
            using var response = await client.GetAsync(ProbeUrl, HttpCompletionOption.ResponseHeadersRead);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>One watch at a time: probes until the network answers, logging each result.</summary>
    public static async Task CheckConnection()
    {
        if (checking) return;
        checking = true;
        try
        {
            while (!await CheckForInternetConnection())
            {
                Log.Line("Connection bad.");
                await Task.Delay(RetryDelay);
            }
            Log.Line("Connection well.");
        }
        finally
        {
            checking = false;
        }
    }
}
