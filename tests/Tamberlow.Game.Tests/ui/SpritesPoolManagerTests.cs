/*
 * Checks that the icon names in the game tables exist in the icon library, and that the static
 * SpritesPoolManager lookups answer from those tables or, when they can't, log an error and give
 * null or a transparent colour. The lookups go through a registered component, so the failure test
 * registers one with broken tables and destroys its GameObject in a finally block. A last theory
 * covers UnitSmallInfo, which hides itself for counts of zero or less.
 */
using System.Drawing;
using Tamberlow.Engine.Widgets;
using Tamberlow.Planet.Records;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public class SpritesPoolManagerTests : AppStateTest
{
    [Fact]
    public void Every_icon_the_tables_name_is_in_the_extracted_icon_set()
    {
        // OfType drops the null entries that the array tables may hold for values without a
        // picture; the dictionary values and the names written out by hand go in as they are.
        var names = GameIcons.UnitClasses.Concat(GameIcons.Tiles).Concat(GameIcons.Neighbours).OfType<string>()
            .Concat(GameIcons.Resources.Values).Concat(GameIcons.Buildings.Values).Concat(GameIcons.UnitTypes.Values)
            .Concat(GameIcons.Architectures.Values).Concat(GameIcons.BattleResults.Values)
            .Concat(Enum.GetValues<TipType>().Select(TipIllustrations.IconOf))
            .Concat(["light-bulb", "check-mark", "broken-shield", "help", "hourglass"]);
        var missing = names.Distinct().Where(n => !IconLibrary.Shared.Names.Contains(n)).ToList();
        Assert.True(missing.Count == 0, "Not extracted: " + string.Join(", ", missing));
    }

    [Fact]
    public void Lookups_answer_from_the_game_tables()
    {
        Assert.Equal("wheat", SpritesPoolManager.GetIconResourceBig(0));
        Assert.Equal("bow-arrow", SpritesPoolManager.GetIcon(UnitClass.Archer));
        Assert.Equal("greek-temple", SpritesPoolManager.GetIconBuilding(BuildingType.Temple));
        Assert.Equal("fire", SpritesPoolManager.GetBattleResultIcon(BattleResultType.Victory_Raze));
        Assert.Equal(Color.FromArgb(255, 0xD9, 0x60, 0x3B), SpritesPoolManager.GetColor(Colors.Red));
        Assert.Empty(LogLines);
    }

    [Fact]
    public void Missing_values_log_their_error_and_give_no_picture()
    {
        // The icons array is read by the number of the unit class. Archer is 2 and hits a null
        // entry, while Siege is 4 and lies past the end of the three entries; both must end in the
        // same error.
        var registry = new Engine.Scenes.GameObject("Icons").AddComponent(new SpritesPoolManager
        {
            icons = [null, "broadsword", null],
            Paint2Color = new Dictionary<Colors, string> { [Colors.Red] = "not a colour" },
            iconsBuilding = new Dictionary<BuildingType, string>(),
            iconsTileMap = ["water-drop", ""],
        });
        registry.Register();
        try
        {
            Assert.Null(SpritesPoolManager.GetIcon(UnitClass.Archer));
            Assert.Null(SpritesPoolManager.GetIcon(UnitClass.Siege));
            Assert.Null(SpritesPoolManager.GetIconTileMap(TileType.End));
            Assert.Null(SpritesPoolManager.GetIconBuilding(BuildingType.Bank));
            // A neighbour without a picture shows none; its callers say why, if at all.
            Assert.Equal(["water-drop", null, null, null], [.. new[] { 0, 1, 2, -1 }.Select(SpritesPoolManager.GetIconNeighbour)]);
            // Red has text that is no colour and Blue has no entry at all. Both give alpha 0, so a
            // failed lookup paints nothing.
            Assert.Equal(0, SpritesPoolManager.GetColor(Colors.Red).A);
            Assert.Equal(0, SpritesPoolManager.GetColor(Colors.Blue).A);
            // The whole log is compared, in call order. The neighbour lookups above add no line,
            // although three of their four answers are null.
            Assert.Equal(
            [
                "IconsPoolManager GetIcon error: unitClass(Archer - 2)",
                "IconsPoolManager GetIcon error: unitClass(Siege - 4)",
                "IconsPoolManager GetIconTileMap error: tileType(End - 7)",
                "IconsPoolManager GetIconBuilding error:Bank",
                "GetColor Error: Red",
                "GetColor Error: Blue",
            ], LogLines);
        }
        finally
        {
            registry.GameObject.Destroy();
        }
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void A_unit_count_shows_only_above_zero(long count, bool shown)
    {
        var info = new UnitSmallInfo();
        info.SetAmount(count);
        Assert.Equal(shown, info.Visible);
        // The text is written even when the widget is hidden, so -1 still reads "-1".
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), info.count.Text);
    }
}
