namespace Tamberlow;

/// <summary>
/// A signed order whose send broke off on the way (the realm died, the connection dropped, no receipt came), so whether
/// it stands on the chain is known only by asking. The same order sent again settles it instead of paying twice.
/// </summary>
public sealed record OrderInDoubt(string From, string To, string Data, string Signed, string Hash, DateTime Since)
{
    /// <summary>How long an order stays in doubt; the same order later than this is a new one.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    public bool IsSameOrder(string from, string to, string data, DateTime now) =>
        now - Since < Window
        && string.Equals(From, from, StringComparison.OrdinalIgnoreCase)
        && string.Equals(To, to, StringComparison.OrdinalIgnoreCase)
        && string.Equals(Data, data, StringComparison.OrdinalIgnoreCase);
}
