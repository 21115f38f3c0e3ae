using System.Security.Cryptography;
using System.Text;

namespace Tamberlow.Realm.Server;

/// <summary>Makes and checks the access codes of the server functions; a realm draws its own at creation.</summary>
internal static class AccessCodes
{
    /// <summary>40 random bytes: 54 characters of the URL-safe alphabet and two padding characters.</summary>
    public static string Make() =>
        Convert.ToBase64String(RandomNumberGenerator.GetBytes(40)).Replace('+', '-').Replace('/', '_');

    public static Dictionary<string, string> MakeAll() =>
        ServerFunction.All.ToDictionary(function => function.Name, _ => Make());

    public static bool Matches(string? given, string expected) =>
        given is not null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));
}
