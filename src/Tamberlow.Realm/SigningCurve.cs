using System.Runtime.CompilerServices;
using Nethereum.Signer;

namespace Tamberlow.Realm;

/// <summary>
/// The realm's signatures, and the signers it recovers from signed requests and transactions, are worked out on the
/// curve's own fixed-size arithmetic rather than the library's general big-number one: the same deterministic
/// signatures and the same signers, without the megabytes of short-lived numbers that each one otherwise left behind.
/// </summary>
static class SigningCurve
{
    // Set before the first signature or recovery of any caller, in a host and in every test alike.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => EthECKey.SignRecoverable = true;
}
