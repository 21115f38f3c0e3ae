/*
 * Exercises the list, grid, carousel, toggle, badge, markup and font code through public members.
 * The layout and drag tests put a control in a headless Ui layer, call UpdateLayout, and then read
 * frames or send pointer events. The text tests need no Ui: they parse or lay out strings directly
 * and look at the spans, typefaces and widths that come out.
 */
using System.Numerics;
using SkiaSharp;
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Widgets;

public class ControlTests
{
    static PointerEvent At(PointerPhase phase, float x, float y) => new(phase, new Vector2(x, y), PointerButton.Left);

    [Fact]
    public void DraggingAListScrollsItAndCancelsThePressOnTheRowUnderTheFinger()
    {
        // The Ui reads its clock from this variable, so pointer events are apart in time only
        // where the test adds to it.
        double now = 0;
        var ui = new Ui(new HeadlessPlatform(), () => now);
        var layer = ui.AddLayer("main", 0);
        int clicks = 0;
        // The bind callback is empty because only scrolling and clicks matter. 50 rows of 20 units
        // give 1000 units in a 100-unit window, so a 40-unit scroll is not cut off at the end.
        var list = new RecyclingList<int>(() => new Button("row", ButtonKind.Plain), (row, _, _) => { }) { Height = 100, VAlign = Align.Start };
        list.RowHeight = _ => 20;
        list.RowSpacing = 0;
        layer.Root.Add(list);
        list.SetItems([.. Enumerable.Range(0, 50)]);
        layer.UpdateLayout();
        // Row widgets can be reached only once items are set and laid out, so the handlers go on
        // here and not earlier.
        foreach (var row in list.VisibleRows) ((Button)row).Clicked += () => clicks++;

        ui.Handle(At(PointerPhase.Down, 100, 200));
        now += 0.05;
        ui.Handle(At(PointerPhase.Move, 100, 140));
        now += 0.05;
        ui.Handle(At(PointerPhase.Move, 100, 80));
        ui.Handle(At(PointerPhase.Up, 100, 80));
        Assert.Equal(0, clicks);
        Assert.Equal(40, list.ScrollY, 2); // 120 px at 3 px a unit

        // A press without movement still clicks, so the cancelled drag leaves nothing behind that
        // blocks the next tap.
        ui.Handle(At(PointerPhase.Down, 100, 30));
        ui.Handle(At(PointerPhase.Up, 100, 30));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void GridPlacesColumnsAndCountsOneHeightPerRow()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var grid = new RecyclingGrid<int>(3, () => new Widget(), (_, _, _) => { }) { Width = 100, Height = 200, HAlign = Align.Start, VAlign = Align.Start, RowSpacing = 4 };
        grid.RowHeight = _ => 30;
        layer.Root.Add(grid);
        grid.SetItems([.. Enumerable.Range(0, 7)]);
        layer.UpdateLayout();

        // Seven items in three columns need three rows: 3 × 30 plus two gaps of 4 is 98.
        Assert.Equal(3 * 30 + 2 * 4, grid.Content.Height.Value);
        var rows = grid.VisibleRows.ToList();
        Assert.Equal(7, rows.Count);
        // A row starts 34 below the one before, its height of 30 plus the gap of 4; the seventh
        // item stands alone at 68.
        Assert.Equal([0f, 0, 0, 34, 34, 34, 68], rows.Select(r => r.Frame.Top));
        Assert.Equal(rows[1].Frame.Left, rows[4].Frame.Left);
        // Two column gaps of 4 leave 92 for three columns, about 30.67 each, so the second column
        // starts at about 34.67.
        Assert.Equal((100 - 8) / 3f + 4, rows[1].Frame.Left, 3);
    }

    [Fact]
    public void CarouselMovesOneStepAtATimeAndIgnoresMovesWhileMoving()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var carousel = layer.Root.Add(new Carousel());
        carousel.SetItems(Enumerable.Range(0, 4).Select(_ => new Widget()));
        layer.UpdateLayout();
        int moved = 0;
        carousel.Moved += () => moved++;

        Assert.Equal(2, carousel.Index);
        carousel.OnRight();
        Assert.True(carousel.IsMoving);
        carousel.OnLeft();
        // Index changes when the move starts, and the OnLeft made during it is dropped, not saved
        // for later.
        Assert.Equal(3, carousel.Index);
        ui.Tick(Carousel.MoveSeconds + 0.01f);
        Assert.False(carousel.IsMoving);
        Assert.Equal(1, moved);
        carousel.OnRight();
        // Index 3 is the last of four items, so OnRight neither wraps round nor starts a move.
        Assert.Equal(3, carousel.Index);
        Assert.False(carousel.IsMoving);
    }

    [Fact]
    public void ToggleGroupKeepsOneOnAndBadgeHidesWithoutACount()
    {
        var group = new ToggleGroup();
        var a = group.Add(new Toggle("A", true));
        var b = group.Add(new Toggle("B"));
        var switched = new List<Toggle>();
        group.Switched += switched.Add;
        b.IsOn = true;
        Assert.False(a.IsOn);
        b.IsOn = false; // the one that is on stays on unless the group allows none
        Assert.True(b.IsOn);
        // Only b's switch is reported: a going off and the refused attempt to turn b off add
        // nothing.
        Assert.Equal([b], switched);

        var badge = new Badge(1);
        Assert.True(badge.Visible);
        badge.Count = 0;
        Assert.False(badge.Visible);
        badge.Count = -1;
        Assert.False(badge.Visible);
        var always = new Badge(0, autoHide: false);
        Assert.True(always.Visible);
    }

    /// <summary>
    /// A sprite tag takes up no visible text, which leaves two spaces in Cost  40. Bold tags are
    /// not read and stay as typed, and a colour that can't be read leaves its opening tag in the
    /// text.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text", 0)]
    [InlineData("Cost <sprite=3> 40", "Cost  40", 1)]
    [InlineData("<color=#FF0000>red</color> and <b>bold</b>", "red and <b>bold</b>", 0)]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x", 0)]
    public void MarkupReadsColoursAndSpritesAndLeavesAnythingElseLiteral(string markup, string visible, int sprites)
    {
        var spans = RichText.Parse(markup);
        Assert.Equal(visible, RichText.VisibleText(spans));
        Assert.Equal(sprites, spans.OfType<SpriteRun>().Count());
        // Player text is never read: the same characters stay as they are.
        var label = new Label(markup);
        Assert.Equal(markup, label.VisibleText);
    }

    [Fact]
    public void ColourTagColoursItsRunAndFallbackFontsDrawOtherScripts()
    {
        var spans = RichText.Parse("a<color=#43A52F>+12%</color>");
        // Index 1 because the plain letter before the tag forms span 0.
        Assert.Equal(new SKColor(0x43, 0xA5, 0x2F), ((TextRun)spans[1]).Color);
        var layout = TextLayout.Build(RichText.Plain("Ab Ωж 東"), Theme.Current.RowText, 0, TextFit.Shrink);
        var faces = layout.Lines[0].Pieces.Select(p => p.Typeface).Distinct().Count();
        Assert.True(faces >= 2, "CJK text should come from a fallback face");
        Assert.All(layout.Lines[0].Pieces, p => Assert.True(p.Width > 0));
    }

    [Fact]
    public void EveryFileOfAFaceLoadsAndEmojiComeFromTheEmojiFont()
    {
        var fonts = FontLibrary.Shared;
        // Each face's other scripts are files of their own: Cyrillic and Vietnamese letters come from the face itself.
        Assert.Equal(fonts.Primary(FontFace.Bold).FamilyName, fonts.For(FontFace.Bold, 'ж').FamilyName);
        // Comparing family names is what detects a fallback: a letter missing from the face would
        // come from a font with another name.
        Assert.Equal(fonts.Primary(FontFace.Bold).FamilyName, fonts.For(FontFace.Bold, 'ế').FamilyName);
        Assert.Equal("Noto Emoji", fonts.For(FontFace.Title, 0x1F3F0).FamilyName);
    }

    [Fact]
    public void ControlAndFormatCharactersTakeNoRoomAndATabIsASpace()
    {
        float Width(string text) => TextLayout.Build(RichText.Plain(text), Theme.Current.RowText, 0, TextFit.Shrink).Width;
        Assert.Equal(Width("Keep"), Width("K\u0007e\u001Be\u202Ep\u0000"), 0.01f);
        Assert.Equal(Width("a b"), Width("a\tb"), 0.01f);
    }
}
