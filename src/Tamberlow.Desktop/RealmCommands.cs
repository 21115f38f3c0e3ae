/*
 * Runs the windowless commands by turning PlayOptions into host options with
 * RealmConnection.HostOptions and awaiting RealmHost; a RealmException becomes a message on
 * standard error and exit code 1, while other exceptions pass on to the caller.
 */
using Tamberlow.Realm;

namespace Tamberlow.Desktop;

/// <summary>The realm commands without a window: host and deploy.</summary>
public static class RealmCommands
{
    public static async Task<int> Host(PlayOptions options, string? urls, CancellationToken cancel)
    {
        try
        {
            await RealmHost.RunAsync(RealmConnection.HostOptions(options, urls), Console.Out, cancel);
            return 0;
        }
        catch (RealmException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    public static async Task<int> Deploy(PlayOptions options, string rpc, CancellationToken cancel)
    {
        try
        {
            // No urls argument is given, so the host options carry null for Urls.
            await RealmHost.DeployAsync(RealmConnection.HostOptions(options), rpc, cancel);
            Console.WriteLine($"Deployed: {Path.Combine(options.RealmDir, RealmInfo.ConfigFileName)}");
            return 0;
        }
        catch (RealmException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
