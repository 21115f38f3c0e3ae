using Microsoft.Extensions.Hosting;

namespace Tamberlow.Realm.Hosting;

/// <summary>
/// Leaves Ctrl+C and SIGTERM to the program that runs the realm: the web host's own console lifetime would
/// swallow them and stop only the server, leaving the program and its node running.
/// </summary>
internal sealed class PassiveLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
