namespace Tamberlow.Game.Tests;

/// <summary>
/// One war realm for all tests of a class: starting a realm and founding two empires is the slow part. The realm's
/// settings are put back afterwards, so later tests do not probe a realm that has stopped.
/// </summary>
public sealed class WarRealmFixture : IAsyncLifetime
{
    readonly (NetConfig Launch, string Probe) before = (ChainConfig.Launch, NetworkReachability.ProbeUrl);

    internal WarRealm War { get; private set; } = null!;

    public async ValueTask InitializeAsync() => War = await WarRealm.StartAsync();

    public async ValueTask DisposeAsync()
    {
        await War.DisposeAsync();
        (ChainConfig.Launch, NetworkReachability.ProbeUrl) = before;
        TBWeb3.ResetAddresses();
        TimeHelper.ResetOffset();
    }
}
