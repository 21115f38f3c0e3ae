/*
 * Checks the logic under the craft screens without a facade or a window: what a craft still lacks,
 * the crest a design starts from, the trinket icons, the wrap of a stepper and the countdown text.
 * Views are built only for the countdown and are fed directly, with no mediator between. The test
 * of the needs swaps the trinket table and restores it in a finally block; the collection keeps it
 * from running beside other tests of that collection.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

/// <summary>Some of these put their own trinket definitions in place of the table, which every other reader would see.</summary>
[Collection(AppStateCollection.Name)]
public class CraftScreenTests
{
    /// <summary>
    /// The cases below sit on or one below these prices: 250 gold is enough, 249 is short.
    /// </summary>
    static WorkshopCraftArchitectureData Recipe(params string[] trinkets) => new() { trinkets = trinkets, goldCost = 250, inspirationCost = 125, timeCost = 3600 };

    /// <summary>
    /// The two short flags speak of gold and inspiration alone. With a blue paint missing both stay
    /// false and only the last value tells that the craft cannot be made.
    /// </summary>
    [Theory]
    // gold, inspiration, trinkets held: Red paint, Blue paint; what the craft needs; gold short, inspiration short, can craft
    [InlineData(250, 125, 1, 1, new[] { "Tr_Paints_Red", "Tr_Paints_Blue" }, false, false, true)]
    [InlineData(249, 125, 1, 1, new[] { "Tr_Paints_Red", "Tr_Paints_Blue" }, true, false, false)]
    [InlineData(250, 124, 1, 1, new[] { "Tr_Paints_Red", "Tr_Paints_Blue" }, false, true, false)]
    [InlineData(9999, 9999, 1, 0, new[] { "Tr_Paints_Red", "Tr_Paints_Blue" }, false, false, false)]
    // Two layers of one colour need two paints.
    [InlineData(9999, 9999, 1, 1, new[] { "Tr_Paints_Red", "Tr_Paints_Red" }, false, false, false)]
    [InlineData(9999, 9999, 2, 0, new[] { "Tr_Paints_Red", "Tr_Paints_Red" }, false, false, true)]
    public void A_craft_needs_every_trinket_as_often_as_listed_and_the_gold_and_inspiration_it_costs(
        long gold, long inspiration, int red, int blue, string[] needs, bool goldShort, bool inspirationShort, bool can)
    {
        // The amounts held are read from this table, so it has to be in place before the needs are
        // worked out.
        TrinketsDataManager.Use([
            new() { id = TrinketType.RedPaint, trinketName = "Red Paint", itemIcon = "Tr_Paints_Red", amount = (ulong)red },
            new() { id = TrinketType.BluePaint, trinketName = "Blue Paint", itemIcon = "Tr_Paints_Blue", amount = (ulong)blue },
        ]);
        try
        {
            var got = CraftNeeds.Of(Recipe(needs), needs, gold, inspiration);
            Assert.Equal((goldShort, inspirationShort, can), (got.GoldShort, got.InspirationShort, got.CanCraft));
            Assert.Equal((250UL, 125UL, 3600UL), (got.Gold, got.Inspiration, got.Seconds));
            // A trinket listed twice stays two entries in the order given, so two red layers show
            // Red Paint twice.
            Assert.Equal(needs.Select(n => n == "Tr_Paints_Red" ? "Red Paint" : "Blue Paint"), got.Trinkets.Select(t => t.Name));
            // Without a whole choice nothing can be crafted, however much the wallet holds.
            Assert.False(CraftNeeds.Of(null, needs, gold, inspiration).CanCraft);
        }
        finally
        {
            TrinketsDataManager.Use(null);
        }
    }

    [Fact]
    public void The_crest_screen_starts_from_a_copy_of_the_equipped_crest_and_a_figure_drawn_alone_on_a_painted_shield()
    {
        var worn = new CrestTypeData { TokenID = 7, CrestFigureType = CrestPatternType.Kanaga, CrestShapeType = CrestShapeType.Flag, FigurePaint = Colors.Red, ShapePaint = Colors.Blue };
        var start = CrestCraftMediator.Start(worn);
        // A separate record is needed because the screen repaints its design; the worn crest must
        // not change with it.
        Assert.NotSame(worn, start);
        Assert.Equal((CrestPatternType.Kanaga, CrestShapeType.Flag, Colors.Red, Colors.Blue), (start.CrestFigureType, start.CrestShapeType, start.FigurePaint, start.ShapePaint));

        // Only the figure is set here. It is kept, the shape and both paints are filled in, and
        // the token id falls to 0 since the design is not yet a token.
        var crown = CrestCraftMediator.Start(new CrestTypeData { TokenID = 3, CrestFigureType = CrestPatternType.Crown });
        Assert.Equal((0, CrestPatternType.Crown, CrestShapeType.Shield, Colors.Yellow, Colors.Green),
            (crown.TokenID, crown.CrestFigureType, crown.CrestShapeType, crown.FigurePaint, crown.ShapePaint));
    }

    [Fact]
    public void Every_trinket_type_has_an_icon_of_the_icon_set_and_a_paint_is_drawn_in_its_colour()
    {
        var types = Enum.GetValues<TrinketType>().Where(t => t != TrinketType.INVALIDTYPE).ToList();
        // A type counts as missing both when it has no icon name and when its name is not in the
        // library. All are gathered first so that one failure lists every gap.
        var missing = types.Where(t => TrinketIcons.Of(t) is not { } name || !IconLibrary.Shared.Names.Contains(name)).ToList();
        Assert.True(missing.Count == 0, "No icon: " + string.Join(", ", missing));
        // Apart from the paints, which share the bucket in their own colours, no two trinkets look alike.
        var pictures = types.Where(t => TrinketIcons.Paint(t) == null).Select(TrinketIcons.Of).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        Assert.Equal(Colors.Purple, TrinketIcons.Paint(TrinketType.PurplePaint));
        Assert.Null(TrinketIcons.Paint(TrinketType.Feather));
    }

    /// <summary>
    /// Stepping back from 0 in a list of 7 gives 6, and forward from 6 gives 0. An empty list gives
    /// 0 and must not divide by its count.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 7, 6)]
    [InlineData(6, 1, 7, 0)]
    [InlineData(3, 1, 7, 4)]
    [InlineData(0, 1, 0, 0)]
    public void A_stepper_goes_round_its_list(int at, int step, int count, int expected) => Assert.Equal(expected, Stepper.Step(at, step, count));

    /// <summary>
    /// At most two units were needed: 3725 seconds are 1 hour, 2 minutes and 5 seconds, and the 5
    /// are dropped. Time already past is held at "0s".
    /// </summary>
    [Theory]
    [InlineData(360, "6m")]
    [InlineData(3725, "1h2m")]
    [InlineData(5, "5s")]
    [InlineData(-3, "0s")]
    public void The_forge_and_the_craft_screens_count_down_in_the_games_time_format(long seconds, string shown)
    {
        var forge = new ForgeView();
        _ = forge.EngineView.Root;
        long now = 1_700_000_000;
        // The item began 10 seconds before the fixed now and ends the given seconds after it, so
        // at -3 it lasted 7 seconds and is already over.
        forge.RefreshUI(new ForgeData { items = [new(now - 10, now + seconds, seconds + 10, false)], totalDuration = seconds + 10, endTimeStamp = now + seconds, maxQueueNum = 1 }, 0);
        forge.UpdateForgingItem(now, 0);
        Assert.Equal(shown, forge.Widget<Label>("left").Text);
        var craft = new BorderCraftView();
        _ = craft.EngineView.Root;
        craft.ShowProgress(0.5f, seconds);
        // A made piece says it is ready beside its lit Collect, not "0s".
        Assert.Equal(seconds > 0 ? shown : "Ready to collect", craft.Widget<Label>("left").Text);
    }
}
