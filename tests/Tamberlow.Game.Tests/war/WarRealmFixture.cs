namespace Tamberlow.Game.Tests;

/// <summary>One war realm for all tests of a class: starting a realm and founding two empires is the slow part.</summary>
public sealed class WarRealmFixture : IAsyncLifetime
{
    internal WarRealm War { get; private set; } = null!;

    public async ValueTask InitializeAsync() => War = await WarRealm.StartAsync();

    public async ValueTask DisposeAsync() => await War.DisposeAsync();
}
