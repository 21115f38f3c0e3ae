/*
 * Checks how clothing read from a world becomes a culture and a paint for each of eleven unit
 * types, and what is worn when the read gives nothing usable. Decode unpacks one empire's numbers,
 * ForRecord fetches the player's world through GameServices.Current.ClothingRead and decodes it
 * for both sides, and InSideColours then repaints sides in the free default so that they can be
 * told apart. The last test covers a similar fallback for battle stats.
 */
using System.Numerics;

namespace Tamberlow.Game.Tests.Battle;

[Collection(AppStateCollection.Name)]
public sealed class BattleClothingTests : AppStateTest
{
    // Unit type 0 in Viking (2) Red (1), type 1 in Persian (4) Blue (2), type 2 a culture and a paint that do not exist.
    static readonly BattleClothing.WorldClothing World = new(
        [new BigInteger(7), new BigInteger(9)],
        [BigInteger.Parse("99" + "04" + "02"), BigInteger.Zero],
        [BigInteger.Parse("77" + "02" + "01"), BigInteger.Zero],
        [BigInteger.One, BigInteger.Zero]);

    [Fact]
    public void An_empire_wears_its_decoded_clothing_and_anything_unknown_wears_the_defaults()
    {
        // Each unit type takes two decimal digits, lowest first: 990402 gives cultures 02, 04 and
        // 99 for types 0, 1 and 2, and 770201 gives paints 01, 02 and 77. Nothing matches 99 or
        // 77, so type 2 falls back to Standard and Tan, as does type 3, which has no digits at
        // all.
        var seven = BattleClothing.Decode(World, 7);
        Assert.Equal(11, seven.Count);
        Assert.Equal(
            [(Culture.Viking, Colors.Red), (Culture.Persian, Colors.Blue), (Culture.Standard, Colors.Tan), (Culture.Standard, Colors.Tan)],
            seven.Take(4).Select(c => (c.CityType, c.ClothingPaint)));
        Assert.Equal(Enumerable.Range(0, 11).Select(t => (UnitType)t), seven.Select(c => c.UnitType));
        // Three ways to the defaults: empire 9 is listed with zeros, empire 123 is not listed, and
        // the third call has no world.
        foreach (var list in new[] { BattleClothing.Decode(World, 9), BattleClothing.Decode(World, 123), BattleClothing.Decode(null, 7) })
            Assert.All(list, c => Assert.Equal((Culture.Standard, Colors.Tan), (c.CityType, c.ClothingPaint)));
        Assert.Contains(LogLines, l => l.Contains("GetEquipedClothingData Error."));
    }

    [Fact]
    public async Task The_world_is_the_player_s_and_a_read_that_fails_or_hangs_gives_the_defaults()
    {
        MyCitiesDataProxy.WorldID = 3;
        var asked = new List<BigInteger>();
        var record = new BattleData { AttackerEmpireID = 7, DefenderEmpireID = 9 };
        try
        {
            GameServices.Current = GameServices.Current with { ClothingRead = world => { asked.Add(world); return Task.FromResult<BattleClothing.WorldClothing?>(World); } };
            var (attacker, _) = await BattleClothing.ForRecord(record);
            // One entry proves two things: the world asked for is the player's, and one read
            // serves both empires.
            Assert.Equal([new BigInteger(3)], asked);
            Assert.Equal(Culture.Viking, attacker[0].CityType);

            // This throws before any task is returned, so the call itself has to be guarded and
            // not only the await.
            GameServices.Current = GameServices.Current with { ClothingRead = _ => throw new InvalidOperationException("no node") };
            Assert.Equal(Culture.Standard, (await BattleClothing.ForRecord(record)).Attacker[0].CityType);
            Assert.Contains(LogLines, l => l.Contains("SyncEquipedClothingData Error."));

            GameServices.Current = GameServices.Current with { ClothingTimeout = TimeSpan.FromMilliseconds(50) };
            // A completion source that nobody completes stands for a node that never answers, so
            // only the 50 ms timeout can end the read.
            GameServices.Current = GameServices.Current with { ClothingRead = _ => new TaskCompletionSource<BattleClothing.WorldClothing?>().Task };
            var hung = BattleClothing.ForRecord(record);
            // The five-second delay is a guard: if the timeout stopped working, the test would
            // fail here instead of hanging.
            Assert.Same(hung, await Task.WhenAny(hung, Task.Delay(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken)));
            Assert.All((await hung).Defender, c => Assert.Equal(Culture.Standard, c.CityType));
        }
        finally
        {
            // WorldID is static, so it is put back for the tests that follow.
            MyCitiesDataProxy.WorldID = -1;
        }
    }

    /// <summary>
    /// Tan and Genesis count as the free default, and a chosen paint is kept. An attacker in the
    /// default turns Red and a defender Blue, unless the other side already wears that colour: Blue
    /// against Tan makes the defender Red, and Tan against Red makes the attacker Blue. Two sides
    /// that both chose Purple stay alike.
    /// </summary>
    [Theory]
    [InlineData(Colors.Tan, Colors.Tan, Colors.Red, Colors.Blue)]
    [InlineData(Colors.Genesis, Colors.Tan, Colors.Red, Colors.Blue)]
    [InlineData(Colors.Green, Colors.Tan, Colors.Green, Colors.Blue)]
    [InlineData(Colors.Blue, Colors.Tan, Colors.Blue, Colors.Red)]
    [InlineData(Colors.Tan, Colors.Red, Colors.Blue, Colors.Red)]
    [InlineData(Colors.Purple, Colors.Purple, Colors.Purple, Colors.Purple)]
    public void On_the_field_a_side_in_the_free_default_wears_a_colour_the_other_side_does_not(Colors attacker, Colors defender, Colors attackerShown, Colors defenderShown)
    {
        // Dressed in Viking and not in the default culture, so that the checks also show that
        // repainting leaves the culture alone.
        List<ClothingTypeData> Dressed(Colors paint) => [.. BattleClothing.Defaults().Select(c => new ClothingTypeData { CityType = Culture.Viking, ClothingPaint = paint, UnitType = c.UnitType })];
        var (a, d) = BattleClothing.InSideColours(Dressed(attacker), Dressed(defender));
        Assert.All(a, c => Assert.Equal((Culture.Viking, attackerShown), (c.CityType, c.ClothingPaint)));
        Assert.All(d, c => Assert.Equal((Culture.Viking, defenderShown), (c.CityType, c.ClothingPaint)));
        // No list at all is the free default on both sides.
        var (none, alsoNone) = BattleClothing.InSideColours(null, null);
        Assert.Equal((11, Colors.Red, Colors.Blue), (none.Count, none[0].ClothingPaint, alsoNone[10].ClothingPaint));
    }

    [Fact]
    public void A_culture_without_stats_fights_with_the_Standard_row()
    {
        var proxy = new UnitBattleProxy();
        proxy.Load(["1,0,0.5,3.5,4,1.2,1.6,,,"]);
        TB_Facade.GetInstance()!.RegisterProxy(proxy);
        var stats = BattleStats.Lookup();
        // Same, not Equal: the Mayan lookup has to hand out the very row held for Standard.
        Assert.Same(proxy.GetData(Culture.Standard, UnitType.SpearInfantry), stats(Culture.Mayan, UnitType.SpearInfantry));
        // Nothing at all for the type: the unit stands, counted, but never strikes.
        Assert.Equal(0f, stats(Culture.Mayan, UnitType.Siege).atkRange);
    }
}
