/*
 * Starts one realm with the sample empires and one without, and compares what the contracts report
 * with SampleEmpires and SampleListings in code. Expected counts are summed from those lists, so
 * adding a sample needs no change here as long as the total stays between 10 and 14. Sample i,
 * counted from 0, must be empire i + 1 and be held by the key in its own numbered file.
 */
using System.Numerics;
using System.Text;
using Nethereum.Signer;
using Tamberlow.Realm.Chain;
using Tamberlow.Realm.Samples;

namespace Tamberlow.Realm.Tests;

/// <summary>A new local realm holds the sample empires in world 0, each held by a key of its own; an empty one holds none.</summary>
public sealed class SampleEmpireTests
{
    [Fact]
    public async Task ANewRealmHoldsTheSampleEmpiresWithTheirTownsGarrisonsAndOffers()
    {
        await using TestRealm realm = await TestRealm.StartAsync(empty: false);
        IReadOnlyList<SampleEmpire> samples = SampleEmpires.All;

        Assert.InRange(samples.Count, 10, 14);
        Assert.Equal(samples.Count, samples.Select(sample => sample.Name).Distinct().Count());
        // The limit counts UTF-8 bytes and not characters, so an accented letter takes two of the
        // 32.
        Assert.All(samples.SelectMany(sample => sample.Towns.Prepend(sample.Name)), name => Assert.InRange(Encoding.UTF8.GetByteCount(name), 1, 32));

        Assert.Equal(samples.Count, (int)(await realm.ReadAsync("TamberCapitalData", TestRealm.Call("capitalCountOfWorld(uint256)", 0)))[0]);
        BigInteger[] towns = await realm.ReadAsync("TamberTownOwnership", TestRealm.Call("townIdsOfWorld(uint256)", 0));
        // ReadAsync gives the answer as a row of numbers. A returned list begins with an offset
        // that leads to its length, which is what LengthAt reads.
        Assert.Equal(samples.Sum(sample => sample.Towns.Length), AbiCall.LengthAt(towns, 0));
        BigInteger[] offers = await realm.ReadAsync("TamberMarket", TestRealm.Call("getAllPendingOffersOfWorld(uint256,uint256)", 0, 0));
        Assert.Equal(samples.Sum(sample => sample.Offers.Length), AbiCall.LengthAt(offers, 0));
        // The token market holds every sample's listings, of every kind, each stored in millionths.
        var listings = Enumerable.Range(0, samples.Count).SelectMany(SampleListings.Of).ToList();
        foreach (string kind in new[] { "Trinket", "Architecture", "Clothing", "Crest", "Border" })
        {
            BigInteger[] pool = await realm.ReadAsync("TamberNFTMarket", TestRealm.Call("getOfferPool(string)", kind));
            // Without this check a kind that no sample lists would pass as 0 equals 0.
            Assert.True(AbiCall.LengthAt(pool, 0) > 0, kind);
            Assert.Equal(listings.Count(l => l.Kind == kind), AbiCall.LengthAt(pool, 0));
        }
        BigInteger[] first = await realm.ReadAsync("TamberNFTMarket", TestRealm.Call("getOffersOfEmpire(uint256,string)", 1, "Trinket"));
        // Sample 0 is empire 1, and the price is the last number of the answer. A price of 5 would
        // have to appear there as 5,000,000.
        Assert.Equal(SampleListings.Of(0).First(l => l.Kind == "Trinket").Price * 1_000_000, first[^1]);

        // Every empire is held by its own key, kept beside the operator's and readable by its owner alone; their
        // strengths climb with their rank from pathetic to powerful.
        var strengths = new List<int>();
        for (int i = 0; i < samples.Count; i++)
        {
            // Numbers are padded to two digits, so index 0 gives sample-01.key and index 9 gives
            // sample-10.key.
            string keyFile = Path.Combine(realm.RealmFolder, $"sample-{i + 1:00}.key");
            // Unix file modes cannot be read on Windows, so the check is skipped there.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
            string owner = new EthECKey(File.ReadAllText(keyFile).Trim()).GetPublicAddress();
            BigInteger[] owned = await realm.ReadAsync("TamberCapitalOwnership", TestRealm.Call("tokensOfOwner(address)", owner));
            // For a single token the answer is an offset, the length 1 and the id, so the last
            // number is the empire.
            Assert.Equal(i + 1, (int)owned[^1]);
            strengths.Add((int)(await realm.ReadAsync("TamberUnitTypeData", TestRealm.Call("getStrengthOfEmpire(uint256)", i + 1)))[0]);
        }
        // Equal neighbours are allowed, as there are more samples than the five strengths.
        Assert.Equal(strengths.Order(), strengths);
        // Distinct keeps the order of first appearance, so every strength from 1 to 5 has to
        // occur.
        Assert.Equal([1, 2, 3, 4, 5], strengths.Distinct());
    }

    [Fact]
    public async Task AnEmptyRealmHoldsNoEmpire()
    {
        await using TestRealm realm = await TestRealm.StartAsync(empty: true);
        Assert.Equal(0, (int)(await realm.ReadAsync("TamberCapitalData", TestRealm.Call("capitalCountOfWorld(uint256)", 0)))[0]);
        // An empty realm must not leave key files for empires it does not have.
        Assert.Empty(Directory.GetFiles(realm.RealmFolder, "sample-*.key"));
    }
}
