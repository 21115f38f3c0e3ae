/*
 * Checks how script lines become commands, mostly by passing them to ScriptParser.ParseAll and
 * comparing the result with commands built by hand. Each command carries the number of its line,
 * counted from 1 with blank and comment lines included, and that number is what a ScriptException
 * reports too. Accepted forms are grouped by subject, and one large theory holds lines that must
 * be refused, many of them one slip away from an accepted form. The last test goes through
 * ScriptSource.FromFile instead, which picks the lines a restarted game still needs.
 */
using Tamberlow.Dev.Scripting;

namespace Tamberlow.Dev.Tests;

/// <summary>
/// The assertions compare commands by content, including the arrays some of them hold. A command
/// that gains a list must compare it element by element, or equal commands will fail here.
/// </summary>
public class ScriptParserTests
{
    [Fact]
    public void The_wheel_turns_where_the_pointer_is_or_over_a_point()
    {
        // Without a point the command carries no position, which leaves the wheel where the
        // pointer is; two more numbers after the turns become the point.
        var commands = ScriptParser.ParseAll(["wheel -3", "wheel 3 700 200"]).ToList();
        Assert.Equal([new WheelCommand(1, -3), new WheelCommand(2, 3, new System.Numerics.Vector2(700, 200))], commands);
    }

    [Fact]
    public void A_scroll_to_line_names_the_list_by_a_control_in_view_and_the_control_to_bring_into_reach()
    {
        // The control to bring into reach may be named by id or by quoted text, and the two give
        // different kinds of target.
        var commands = ScriptParser.ParseAll(["scroll #ShopView/row3 to #ShopView/buy9", "scroll #ShopView/row3 to \"Red Paint\""]).ToList();
        Assert.Equal(
            [
                new ScrollToCommand(1, Target.OfId("ShopView/row3"), Target.OfId("ShopView/buy9")),
                new ScrollToCommand(2, Target.OfId("ShopView/row3"), Target.OfText("Red Paint")),
            ],
            commands);
    }

    [Fact]
    public void ReadsEveryCommandForm()
    {
        string[] script =
        [
            "# a comment",
            "click \"Sign up\"",
            "click #WarehouseView/back",
            "click 640 360",
            "hold \"Recruit\" 1.5",
            "drag 1 2 3 4",
            "wheel -3",
            "key ctrl+V",
            "scroll #BattleLog/list end",
            "type \"Aria \\\"the Bold\\\"\"",
            "wait \"Harvest complete!\" 90",
            "gone \"Loading\"",
            "sleep 0.5",
            "skip 600",
            "shot capital-1",
            "shot flying now",
            "dump",
            "window 1024 600",
            "restart",
            "restart fresh",
            "restart without player-database",
            "realm stop",
            "realm start",
        ];
        var commands = ScriptParser.ParseAll(script).ToList();

        Assert.Equal(22, commands.Count);
        Assert.Equal(new ClickCommand(2, Target.OfText("Sign up")), commands[0]);
        Assert.Equal(new ClickCommand(3, Target.OfId("WarehouseView/back")), commands[1]);
        Assert.Equal(new ClickCommand(4, Target.OfPoint(640, 360)), commands[2]);
        Assert.Equal(new HoldCommand(5, Target.OfText("Recruit"), 1.5), commands[3]);
        // The word "end" sets the flag; the target is the list itself, unlike the "scroll ... to"
        // form, which names a control inside it.
        Assert.Equal(new ScrollCommand(9, Target.OfId("BattleLog/list"), true), commands[7]);
        // A backslash before a quote keeps the quote in the text and does not close it.
        Assert.Equal(new TypeCommand(10, "Aria \"the Bold\""), commands[8]);
        Assert.Equal(new WaitCommand(11, "Harvest complete!", 90), commands[9]);
        // A wait without a number takes the parser's default limit, compared through the constant
        // so that a new default does not break the test.
        Assert.Equal(new GoneCommand(12, "Loading", ScriptParser.DefaultWaitSeconds), commands[10]);
        Assert.Equal([new ShotCommand(15, "capital-1"), new ShotCommand(16, "flying", Now: true)], commands[13..15]);
        // "fresh" and "without player-database" set separate flags, so the latter leaves the first
        // flag false. For the realm, false is stop and true is start.
        Assert.Equal([new RestartCommand(19, false), new RestartCommand(20, true), new RestartCommand(21, false, WithoutPlayerDatabase: true), new RealmCommand(22, false), new RealmCommand(23, true)], commands[17..]);
    }

    [Fact]
    public void A_still_line_waits_ten_seconds_unless_it_names_its_limit()
    {
        var commands = ScriptParser.ParseAll(["still", "still 4"]).ToList();
        // The bare form is compared with the constant, not with 10, so a change to StillSeconds
        // would pass here and leave the test's name out of date.
        Assert.Equal([new StillCommand(1, ScriptParser.StillSeconds), new StillCommand(2, 4)], commands);
    }

    [Fact]
    public void ReadsOperatorGrantsByTheGameTypesNames()
    {
        // Names of resources, units, buildings and policies are read without regard to case:
        // "settler", "warehouse" and "conquest" match Settler, Warehouse and Conquest.
        var commands = ScriptParser.ParseAll(["realm give gold 1000", "realm give SpearInfantry 20", "realm give settler 1", "realm level CityHall 1", "realm level warehouse 0", "realm policy conquest",
            "realm stock food 120.5", "realm gold 149", "realm stock Stone 0", "realm level Barracks 1 in \"Brill\""]).ToList();

        // "give" keeps its amount as written, so 1000 stays 1000, while "stock" multiplies by a
        // million, so 120.5 becomes 120,500,000. Zero is a valid level and a valid stock, though
        // not a valid gift. A policy has no amount in the script and gets 1.
        Assert.Equal(
            [
                new GrantCommand(1, GrantKind.Resource, (int)ResourcesType.Gold, 1000),
                new GrantCommand(2, GrantKind.Units, (int)UnitType.SpearInfantry, 20),
                new GrantCommand(3, GrantKind.Units, (int)UnitType.Settler, 1),
                new GrantCommand(4, GrantKind.Level, (int)BuildingType.CityHall, 1),
                new GrantCommand(5, GrantKind.Level, (int)BuildingType.Warehouse, 0),
                new GrantCommand(6, GrantKind.Policy, (int)PolicyIDs.Conquest, 1),
                // A stock is set to the millionth; the gold line sets whole units.
                new GrantCommand(7, GrantKind.Stock, (int)ResourcesType.Food, 120_500_000),
                new GrantCommand(8, GrantKind.Stock, (int)ResourcesType.Gold, 149_000_000),
                new GrantCommand(9, GrantKind.Stock, (int)ResourcesType.Stone, 0),
                // A building of one of the wallet's towns, by the town's name.
                new GrantCommand(10, GrantKind.Level, (int)BuildingType.Barracks, 1, Name: "Brill"),
            ],
            commands);
    }

    [Fact]
    public void ReadsMapTapsAndAnotherEmpiresOrders()
    {
        // No line here is blank or a comment, so commands[i] comes from line i + 1. A new line is
        // best added at the end, since one put in the middle shifts the indexes and line numbers
        // after it.
        var commands = ScriptParser.ParseAll(["click settlement \"Carrow Vale\"", "click tile near \"Thornby\" free", "realm as \"Lowmarch\" march \"Thornby\" SpearInfantry 2 Archer 1 SpearInfantry 3",
            "realm as \"Lowmarch\" rename \"Lowmarch Reach\"", "realm as \"Lowmarch\" raze \"Reedmouth\" SpearInfantry 30 Siege 1",
            "realm as \"Lowmarch\" settle near \"Thornby\" \"Lowmarch Ford\"", "realm as \"Lowmarch\" give Settler 1", "realm as \"Lowmarch\" give food 500",
            "realm as \"Lowmarch\" thieve \"Thornby\"", "realm as \"Lowmarch\" post Wood 100 for Stone 250", "realm as \"Lowmarch\" accept \"Thornby\"",
            "realm as \"Lowmarch\" collect", "realm as \"Lowmarch\" cancel", "realm as \"Lowmarch\" list Trinket 007", "realm as \"Lowmarch\" buy Border from \"Thornby\"",
            "realm as \"Lowmarch\" withdraw Crest", "realm as \"Lowmarch\" mail \"\" \"Hail <b>you</b>\"", "realm as \"Lowmarch\" reads \"Trade?\"", "realm as \"Lowmarch\" trades 0", "gone #MarketOfferView/3/seller 5",
            "realm as \"Lowmarch\" equip Border", "realm as \"Lowmarch\" buy 2 Trinket from \"Thornby\"", "realm as \"Rome\" reads \"Hail\" from \"Thornby[13]\"",
            "realm as \"Thornwall\" relist Trinket 400", "realm as \"Lowmarch\" raze \"Fernley\""]).ToList();

        Assert.Equal(new TapSettlementCommand(1, "Carrow Vale"), commands[0]);
        Assert.Equal(new TapFreeTileCommand(2, "Thornby"), commands[1]);
        // The units of an order are an array with one place per unit type, indexed by UnitType. A
        // type named twice is added up: SpearInfantry 2 and SpearInfantry 3 give 5.
        int[] units = new int[CityData.UnitTypeCount];
        units[(int)UnitType.SpearInfantry] = 5;
        units[(int)UnitType.Archer] = 1;
        Assert.Equal(new OrderAsCommand(3, new RealmOrder("Lowmarch", "march", "Thornby", units)), commands[2]);
        // An order that takes no units holds an empty array, not one full of zeros, and the two do
        // not compare as equal.
        Assert.Equal(new OrderAsCommand(4, new RealmOrder("Lowmarch", "rename", "Lowmarch Reach", [])), commands[3]);
        int[] raiders = new int[CityData.UnitTypeCount];
        raiders[(int)UnitType.SpearInfantry] = 30;
        raiders[(int)UnitType.Siege] = 1;
        Assert.Equal(new OrderAsCommand(5, new RealmOrder("Lowmarch", "raze", "Reedmouth", raiders)), commands[4]);
        // The town it settles near takes the target's place, and the name of the new town goes in
        // the last one.
        Assert.Equal(new OrderAsCommand(6, new RealmOrder("Lowmarch", "settle", "Thornby", [], "Lowmarch Ford")), commands[5]);
        // The operator gives another empire what it then uses in its own orders; the grant names the empire.
        Assert.Equal(new GrantCommand(7, GrantKind.Units, (int)UnitType.Settler, 1, "Lowmarch"), commands[6]);
        // A "give" under "realm as" becomes a grant, not an order, and its resource name ignores
        // case as in the plain form.
        Assert.Equal(new GrantCommand(8, GrantKind.Resource, (int)ResourcesType.Food, 500, "Lowmarch"), commands[7]);
        Assert.Equal(new OrderAsCommand(9, new RealmOrder("Lowmarch", "thieve", "Thornby", [])), commands[8]);
        // A market order: what the empire pays, then what it asks.
        Assert.Equal(new OrderAsCommand(10, new RealmOrder("Lowmarch", "post", "", [(int)ResourcesType.Wood, 100, (int)ResourcesType.Stone, 250])), commands[9]);
        Assert.Equal(new OrderAsCommand(11, new RealmOrder("Lowmarch", "accept", "Thornby", [])), commands[10]);
        // Orders without a target carry an empty text in its place. Extra words after them are
        // refused, as the "collect" row in the theory below shows.
        Assert.Equal(new OrderAsCommand(12, new RealmOrder("Lowmarch", "collect", "", [])), commands[11]);
        Assert.Equal(new OrderAsCommand(13, new RealmOrder("Lowmarch", "cancel", "", [])), commands[12]);
        // The token market: the kind as the market spells it, the price in whole gold, the seller by capital.
        Assert.Equal(new OrderAsCommand(14, new RealmOrder("Lowmarch", "list", "Trinket", [], "007")), commands[13]);
        // A buy puts the seller in the target's place and the kind last, whereas a list puts the
        // kind in the target's place and the price last. The price stays text, so 007 keeps its
        // zeros.
        Assert.Equal(new OrderAsCommand(15, new RealmOrder("Lowmarch", "buy", "Thornby", [], "Border")), commands[14]);
        Assert.Equal(new OrderAsCommand(16, new RealmOrder("Lowmarch", "withdraw", "Crest", [])), commands[15]);
        // A mail may go without a subject, not without a message.
        Assert.Equal(new OrderAsCommand(17, new RealmOrder("Lowmarch", "mail", "", [], "Hail <b>you</b>")), commands[16]);
        // The text to look for takes the target's place; the last place stays unset unless "from"
        // names a sender.
        Assert.Equal(new OrderAsCommand(18, new RealmOrder("Lowmarch", "reads", "Trade?", [])), commands[17]);
        // The expected count travels in the number array, so 0 gives an array with one element and
        // not an empty one.
        Assert.Equal(new OrderAsCommand(19, new RealmOrder("Lowmarch", "trades", "", [0])), commands[18]);
        // "gone" with an id gives a command of its own, apart from the GoneCommand that looks for
        // a text. The slashes and the 3 belong to the id, and only the separate 5 is the limit in
        // seconds.
        Assert.Equal(new GoneIdCommand(20, Target.OfId("MarketOfferView/3/seller"), 5), commands[19]);
        Assert.Equal(new OrderAsCommand(21, new RealmOrder("Lowmarch", "equip", "Border", [])), commands[20]);
        // Two purchases in one go, within one second; a read that also names how the reader sees the sender.
        Assert.Equal(new OrderAsCommand(22, new RealmOrder("Lowmarch", "buy", "Thornby", [2], "Trinket")), commands[21]);
        // The sender's name is kept whole, with its bracketed number. In the line before, the
        // count of a buy goes into the number array, which is empty for a buy without a count.
        Assert.Equal(new OrderAsCommand(23, new RealmOrder("Rome", "reads", "Hail", [], "Thornby[13]")), commands[22]);
        // The seller's own token listed again at a new price, as a buyer's popup still shows the old one.
        Assert.Equal(new OrderAsCommand(24, new RealmOrder("Thornwall", "relist", "Trinket", [], "400")), commands[23]);
        // A raze without units is made by the army that has arrived there, as a thieve is.
        Assert.Equal(new OrderAsCommand(25, new RealmOrder("Lowmarch", "raze", "Fernley", [])), commands[24]);
    }

    [Fact]
    public void ReadsTownGrantsNameBarWaitsWalletNoticeAndControlChecks()
    {
        var commands = ScriptParser.ParseAll(["realm town \"Ashby\"", "wait ruin \"Reedmouth\" 45", "wait town \"Lowmarch Ford\"", "wallet mark", "wallet unchanged",
            "notice pending \"Harvest ready!\"", "notice none \"to confirm\"", "expect #CitiesPanelView/1/EmptySlot \"Lv 1\"", "expect #CitiesPanelView/1/Harvest disabled"]).ToList();

        // A town without "beside" has -1 for its land, since 0 or more could be a real
        // HarvestType. The flags are true for mark and pending, false for unchanged and none.
        // After an id, quoted text asks what the control shows, and the bare word "disabled" asks
        // for its state.
        Assert.Equal(
            [
                new GrantCommand(1, GrantKind.Town, -1, 1, Name: "Ashby"),
                new WaitBarCommand(2, NameBarKind.Ruin, "Reedmouth", 45),
                new WaitBarCommand(3, NameBarKind.Town, "Lowmarch Ford", ScriptParser.DefaultWaitSeconds),
                new WalletCommand(4, true),
                new WalletCommand(5, false),
                new NoticeCommand(6, "Harvest ready!", true),
                new NoticeCommand(7, "to confirm", false),
                new ExpectShowsCommand(8, Target.OfId("CitiesPanelView/1/EmptySlot"), "Lv 1"),
                new ExpectDisabledCommand(9, Target.OfId("CitiesPanelView/1/Harvest")),
            ],
            commands);
    }

    [Fact]
    public void ReadsTheOperatorsTownAndTheFiguresCompared()
    {
        var commands = ScriptParser.ParseAll(["realm town \"Brill\" beside grasslands", "remember plain #HarvestResourcesResultPopup/Food",
            "expect #HarvestResourcesResultPopup/Food above plain", "wait #CitiesPanelView/1/Harvest 70", "wait #OutSideUIView/resourcesNum[0] \"120\"",
            "wait #MarketPanelView/offerAmount \"1/3\" 12"]).ToList();
        // What follows the id decides the kind of wait: a bare number is a limit for the control
        // to become enabled, and a quoted text is what it must show. So "120" in quotes is text
        // and the default limit applies, while "1/3" followed by 12 gives both. The name "plain"
        // links the remembered figure with the later comparison.
        Assert.Equal(
            [
                new GrantCommand(1, GrantKind.Town, (int)Tamberlow.Planet.Records.HarvestType.Grasslands, 1, Name: "Brill"),
                new RememberCommand(2, "plain", Target.OfId("HarvestResourcesResultPopup/Food")),
                new ExpectCommand(3, Target.OfId("HarvestResourcesResultPopup/Food"), "plain"),
                new WaitEnabledCommand(4, Target.OfId("CitiesPanelView/1/Harvest"), 70),
                new WaitShowsCommand(5, Target.OfId("OutSideUIView/resourcesNum[0]"), "120", ScriptParser.DefaultWaitSeconds),
                new WaitShowsCommand(6, Target.OfId("MarketPanelView/offerAmount"), "1/3", 12),
            ],
            commands);
    }

    /// <summary>
    /// Many rows have an accepted twin above and differ by one slip: a missing quote, a missing
    /// word, an amount out of range. Some limits show only here: a buy of 2 is accepted but 0 and 5
    /// are not, and market kinds must match in case, so "trinket" fails where "Trinket" is read.
    /// Numbers do not stand in for names, quoted keywords are not keywords, and NaN is refused
    /// although double parsing accepts it. When a form is widened, check that its row here should
    /// still fail.
    /// </summary>
    [Theory]
    [InlineData("realm town Brill beside Grasslands")]
    [InlineData("realm town \"\" beside Grasslands")]
    [InlineData("realm town \"Brill\" beside Town")]
    [InlineData("realm town \"Brill\" near Grasslands")]
    [InlineData("remember plain \"Food\"")]
    [InlineData("expect #Food below plain")]
    [InlineData("wait # 5")]
    [InlineData("click settlement Thornby")]
    [InlineData("click tile near Thornby free")]
    [InlineData("click tile near \"Thornby\"")]
    [InlineData("click tile \"Thornby\" free")]
    [InlineData("realm policy INVALIDPOLICY")]
    [InlineData("realm policy Pacifism")]
    [InlineData("realm policy \"Conquest\"")]
    [InlineData("realm policy")]
    [InlineData("realm as \"Lowmarch\" march \"Thornby\"")]
    [InlineData("realm as Lowmarch march \"Thornby\" SpearInfantry 2")]
    [InlineData("realm as \"Lowmarch\" raid \"Thornby\" SpearInfantry 2")]
    [InlineData("realm as \"Lowmarch\" march \"Thornby\" SpearInfantry 0")]
    [InlineData("realm as \"Lowmarch\" march \"Thornby\" SpearInfantry -2")]
    [InlineData("realm as \"Lowmarch\" march \"Thornby\" Dragon 2")]
    [InlineData("realm as \"Lowmarch\" march \"Thornby\" SpearInfantry")]
    [InlineData("realm as \"Lowmarch\" rename Reach")]
    [InlineData("realm as \"Lowmarch\" mail \"Hail\" \"\"")]
    [InlineData("realm as \"Lowmarch\" mail \"Hail\"")]
    [InlineData("realm as \"Lowmarch\" reads \"\"")]
    [InlineData("realm as \"Lowmarch\" reads \"Hail\" from Thornby")]
    [InlineData("realm as \"Lowmarch\" reads \"Hail\" from \"\"")]
    [InlineData("realm as \"Lowmarch\" buy 0 Trinket from \"Thornby\"")]
    [InlineData("realm as \"Lowmarch\" buy 5 Trinket from \"Thornby\"")]
    [InlineData("realm as \"Lowmarch\" buy 2 Trinket from Thornby")]
    [InlineData("realm as \"Lowmarch\" rename \"\"")]
    [InlineData("realm as \"Lowmarch\" rename \"Reach\" SpearInfantry 2")]
    [InlineData("realm as \"Lowmarch\" raze \"Reedmouth\" SpearInfantry")]
    [InlineData("realm as \"Lowmarch\" settle near \"Thornby\"")]
    [InlineData("realm as \"Lowmarch\" settle near \"Thornby\" \"\"")]
    [InlineData("realm as \"Lowmarch\" settle \"Thornby\" \"Ford\"")]
    [InlineData("realm as \"Lowmarch\" settle near Thornby \"Ford\"")]
    [InlineData("realm as \"Lowmarch\" give Settler")]
    [InlineData("realm as \"Lowmarch\" post Wood 100 Stone 250")]
    [InlineData("realm as \"Lowmarch\" post Wood 0 for Stone 250")]
    [InlineData("realm as \"Lowmarch\" post Gems 10 for Stone 250")]
    [InlineData("realm as \"Lowmarch\" accept Thornby")]
    [InlineData("realm as \"Lowmarch\" collect \"Thornby\"")]
    [InlineData("realm as \"Lowmarch\" give diamonds 2")]
    [InlineData("realm as Lowmarch give Settler 1")]
    [InlineData("realm as \"Lowmarch\" list trinket 5")]
    [InlineData("realm as \"Lowmarch\" list Trinket -5")]
    [InlineData("realm as \"Lowmarch\" list Trinket 1.5")]
    [InlineData("realm as \"Lowmarch\" list Trinket")]
    [InlineData("realm as \"Lowmarch\" list 0 5")]
    [InlineData("realm as \"Lowmarch\" buy Border \"Thornby\"")]
    [InlineData("realm as \"Lowmarch\" buy Border from Thornby")]
    [InlineData("realm as \"Lowmarch\" withdraw Shield")]
    [InlineData("realm as \"Lowmarch\" equip Trinket")]
    [InlineData("realm as \"Lowmarch\" equip Border 2")]
    [InlineData("realm town Ashby")]
    [InlineData("realm town \"\"")]
    [InlineData("wait castle \"Reedmouth\"")]
    [InlineData("wait ruin Reedmouth")]
    [InlineData("wait ruin \"Reedmouth\" soon")]
    [InlineData("wallet")]
    [InlineData("wallet check")]
    [InlineData("realm give gold")]
    [InlineData("realm give gold 0")]
    [InlineData("realm stock food -1")]
    [InlineData("realm stock gems 5")]
    [InlineData("realm stock food")]
    [InlineData("realm as \"Lowmarch\" trades -1")]
    [InlineData("realm as \"Lowmarch\" trades many")]
    [InlineData("gone #")]
    [InlineData("realm give gold 2.5")]
    [InlineData("realm give 5 100")]
    [InlineData("realm give diamonds 100")]
    [InlineData("realm give \"gold\" 100")]
    [InlineData("realm level EmptySlot 1")]
    [InlineData("realm level Farm -1")]
    [InlineData("realm level gold 1")]
    [InlineData("fly away")]
    [InlineData("click")]
    [InlineData("click \"unclosed")]
    [InlineData("wait Harvest")]
    [InlineData("sleep soon")]
    [InlineData("sleep NaN")]
    [InlineData("still soon")]
    [InlineData("shot ../../etc/passwd")]
    [InlineData("drag 1 2 3")]
    [InlineData("restart later")]
    [InlineData("realm \"stop\"")]
    [InlineData("random 5000")]
    [InlineData("random 5000 seed 7 avoid")]
    [InlineData("random 5000 seed 7 avoid Delete")]
    [InlineData("samples")]
    public void RefusesMistakesWithTheLineNumber(string line)
    {
        var error = Assert.Throws<ScriptException>(() => ScriptParser.ParseAll(["", line]).ToList());
        Assert.Equal(2, error.Line);
    }

    [Fact]
    public void ReadsTheRandomPlayAndTheHostileSamples()
    {
        // "random" takes a count and needs a seed. The captions after "avoid" must be quoted and
        // there must be at least one, as the refused rows above show; without "avoid" the list is
        // empty.
        var commands = ScriptParser.ParseAll(["random 5000 seed 7", "random 10 seed 3 avoid \"Delete account\" \"Ultra\"", "samples hostile"]).ToList();
        Assert.Equal(new RandomCommand(1, 5000, 7, []), commands[0]);
        Assert.Equal(new RandomCommand(2, 10, 3, ["Delete account", "Ultra"]), commands[1]);
        Assert.Equal(new HostileSamplesCommand(3), commands[2]);
    }

    /// <summary>
    /// A restarted game reads the same file again from after its restart line, but the tutorial
    /// switches from before that line have to be applied once more.
    /// </summary>
    [Fact]
    public async Task AGameAfterARestartGetsTheTutorialSwitchesAgain()
    {
        // GetTempFileName creates the file as well as naming it, so the finally block has
        // something to delete even if the write fails.
        string path = Path.GetTempFileName();
        try
        {
            await File.WriteAllLinesAsync(path, ["before-game-tutorial off", "guided-tutorial off", "click \"City\"", "restart", "click \"Market\""], TestContext.Current.CancellationToken);
            var after = new List<ScriptCommand>();
            await foreach (var command in ScriptSource.FromFile(path, afterLine: 4)) after.Add(command);
            // Commands keep their numbers from the whole file, so a failure after the restart
            // still points to the right line: 5 and not 3.
            Assert.Equal([1, 2, 5], after.Select(c => c.Line));
            Assert.All(after.Take(2), c => Assert.IsType<TutorialSwitchCommand>(c));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
