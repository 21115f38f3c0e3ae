using System.Runtime.CompilerServices;
using Nethereum.Signer;

namespace Tamberlow;

/// <summary>
/// The game's signatures (its server requests and its transactions) are worked out on the curve's own fixed-size
/// arithmetic rather than the library's general big-number one: the same deterministic signatures, without the
/// megabytes of short-lived numbers that each one otherwise left behind (a sync pass signs its mail read).
/// </summary>
static class SigningCurve
{
    // Set before the first signature of any caller, in the program and in every test alike.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => EthECKey.SignRecoverable = true;
}
