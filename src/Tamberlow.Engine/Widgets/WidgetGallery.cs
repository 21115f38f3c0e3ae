/*
 * Puts together sample screens out of the widget kit with fixed texts and numbers, so that a look
 * at them shows how the widgets come out. Build sets a resource bar over three columns, made by
 * Controls, Fields and Lists from the theme it read once. BuildPanelPage makes a second page with
 * one panel docked to the right, and can take a picture from the caller. ShowSamplePopup needs a
 * running Ui, since it adds a layer of its own and shows a SamplePopup there. Sizes and colours
 * are read from Theme.Current while the widgets are built.
 */
using System.Globalization;
using Tamberlow.Engine.Drawing;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow.Engine.Widgets;

/// <summary>A page of every widget of the kit in each of its states, filled with sample data, for the gallery.</summary>
public static class WidgetGallery
{
    public static Widget Build()
    {
        var t = Theme.Current;
        // Seeds the shared list only while it is empty, so a second Build adds no duplicate and
        // sprites already there keep their indexes. The markup label in Fields refers to sprite 0,
        // which is the coins only when this line filled the list.
        if (IconLibrary.Shared.Sprites.Count == 0) IconLibrary.Shared.Sprites.Add(("two-coins", t.Gold));
        var page = new Widget { Scope = "Gallery", Padding = t.Gap, Layout = new LinearLayout(false), Spacing = t.Gap };
        page.Add(ResourceBar(t));
        var body = page.Add(Row());
        body.Height = Length.Fill;
        // Add returns the widget just added, so the width lands on the column and not on the row.
        // Three shares of 1 give the columns a third of the row each, gaps aside.
        body.Add(Controls(t)).Width = Length.Share(1);
        body.Add(Fields(t)).Width = Length.Share(1);
        body.Add(Lists(t)).Width = Length.Share(1);
        return page;
    }

    static Widget ResourceBar(Theme t)
    {
        var bar = Bar().Named("resources");
        bar.Height = Theme.Px(54);
        (string Icon, Color Disc, string Name, long Amount, int Gain, float Full)[] stock =
        [
            ("wheat", t.Food, "Food", 12480, 320, 0.7f), ("log", t.Wood, "Wood", 8215, 210, 0.6f), ("stone-block", t.Stone, "Stone", 5940, 145, 0.5f),
            ("metal-bar", t.Metal, "Metal", 2306, 88, 0.2f), ("lyre", t.Inspiration, "Inspiration", 764, 24, 0.5f), ("two-coins", t.Gold, "Gold", 31200, 410, 0.85f),
        ];
        foreach (var s in stock)
        {
            // The lower-case resource name becomes the widget's name: "Food" is found as "food".
            var r = bar.Add(new ResourceWidget(s.Icon, s.Disc, s.Name, withFill: true) { Width = Length.Fill }.Named(s.Name.ToLowerInvariant()));
            // The invariant culture keeps the text the same on any machine: 12480 reads "12,480"
            // and a gain of 320 reads "+320". The plus sign is put in front by hand, which suits
            // the sample gains because they are all positive.
            r.Show(s.Amount.ToString("N0", CultureInfo.InvariantCulture), "+" + s.Gain.ToString(CultureInfo.InvariantCulture), s.Full);
        }
        return bar;
    }

    static Widget Controls(Theme t)
    {
        var panel = Panel(Title("Controls").Named("title"));
        var normal = new Button("Upgrade", icon: "upgrade").Named("primary");
        var hover = new Button("Hover").Named("hover");
        // The state is set by hand because nobody points at a sample page; pressed and focused
        // below are done the same way.
        hover.IsHovered = true;
        var pressed = new Button("Pressed").Named("pressed");
        pressed.IsPressed = true;
        var disabled = new Button("Disabled").Named("disabled");
        // The button goes off by being given a reason, where the Locked toggle further down sets
        // Enabled directly.
        disabled.EnableUnless("Says why it is off.");
        panel.Add(normal);
        panel.Add(Row(hover.Sized(Length.Fill, t.ButtonHeight), pressed.Sized(Length.Fill, t.ButtonHeight)));
        panel.Add(Row(disabled.Sized(Length.Fill, t.ButtonHeight), new Button("Cancel", ButtonKind.Secondary).Named("secondary").Sized(Length.Fill, t.ButtonHeight)));
        var focused = new Button("Focused", ButtonKind.Danger).Named("focused");
        focused.IsFocused = true;
        panel.Add(focused);
        var tabs = Bar(
            new Button("City", ButtonKind.Tab, "castle") { Selected = true, Width = Length.Fill }.Named("tabCity"),
            new Button("Army", ButtonKind.Tab, "spears") { Width = Length.Fill }.Named("tabArmy"),
            new Button("Mail", ButtonKind.Tab, "envelope") { Width = Length.Fill }.Named("tabMail"));
        tabs.Height = Theme.Px(72);
        // IgnoreLayout is set to false so that the badge takes part in the layout of the widget it
        // shares with the tab bar.
        var mailBadge = new Badge(3) { IgnoreLayout = false }.Named("mailBadge");
        panel.Add(new Widget(tabs, mailBadge));
        // Music and Sound belong to one group, with Music starting on. Locked stays outside the
        // group, so it has no part in what the group does with its toggles.
        var group = new ToggleGroup();
        var on = group.Add(new Toggle("Music", true).Named("music"));
        var off = group.Add(new Toggle("Sound").Named("sound"));
        var locked = new Toggle("Locked") { Enabled = false }.Named("locked");
        panel.Add(Row(on.Sized(Length.Fill, Length.Auto), off.Sized(Length.Fill, Length.Auto), locked.Sized(Length.Fill, Length.Auto)));
        panel.Add(new Slider(0, 100, 60).Named("volume"));
        return panel;
    }

    static Widget Fields(Theme t)
    {
        var panel = Panel(Title("Fields").Named("title"));
        panel.Add(new TextInput("Empire name").Named("empty"));
        var filled = panel.Add(new TextInput("Capital name").Named("filled"));
        filled.Text = "Aurelia Magna";
        var focused = panel.Add(new TextInput("Search").Named("focused"));
        // Mixes Latin, Greek and Cyrillic letters with a dash, so a font that lacks one of them
        // shows up here.
        focused.Text = "Saltmere — Ωmega Москва";
        // Covers "Saltmere", the first eight characters, and must follow the text because it
        // refers to positions in it.
        focused.Select(0, 8);
        focused.IsFocused = true;
        var mail = panel.Add(new TextInput("Write a letter", multiline: true).Named("mail"));
        // The line break in the text gives the multiline field more than one line to lay out.
        mail.Text = "Greetings from Aurelia!\nOur granaries are full and our riders are ready.";
        var progress = Column(
            Row(Text("Granary 9").Named("job"), Spacer(), Caption("12m 40s").Named("time")),
            new ProgressBar(0.72f).Named("progress"),
            new ProgressBar(0.35f) { Added = 0.6f }.Named("progressAdd"));
        progress.Spacing = t.SmallGap;
        panel.Add(progress);
        var rings = Row(new ProgressRing(0.66f).Named("ring"), new ProgressRing { Spinning = true }.Named("waiting"),
            new Icon("two-coins", disc: t.Gold).Named("gold"), new Icon("anvil", disc: t.Metal).Named("metal"));
        var markup = new Label("", t.RowText).Named("markup");
        // The sprite tag picks its picture by index from the shared list that Build seeds. The
        // colour is the same green as the check marks in BuildPanelPage.
        markup.SetMarkup("Cost <sprite=0> 1,200 <color=#43A52F>+12%</color>");
        rings.Add(markup);
        panel.Add(rings);
        return panel;
    }

    static Widget Lists(Theme t)
    {
        var panel = Panel(Title("Lists").Named("title"));
        string[] names = ["Saltmere", "Aurelia", "Dunwick", "Highgarth", "Thornby", "Redmoor", "A realm with a very long name indeed"];
        // The first delegate makes an empty row and the second fills it for an item. The filling
        // goes by child position: 0 is the name, 1 the spacer, 2 the score, so a change to the
        // row's children must be matched there or the casts to Label fail. It sets both texts, so
        // nothing of an earlier item stays in a reused row. Scores fall by 1,700 a place, from
        // "18,940" at index 0 to "8,740" at index 6.
        var list = new RecyclingList<string>(
            () => PanelRow(Text("").Named("name"), Spacer(), Amount("").Named("score")),
            (row, item, i) =>
            {
                ((Label)row.Children[0]).Text = item;
                ((Label)row.Children[2]).Text = (18940 - i * 1700).ToString("N0", CultureInfo.InvariantCulture);
            }).Named("ranking");
        // Seven names against a height of 4.6 rows leave the list more than it can show at once,
        // with a row cut at the edge.
        list.Height = t.RowHeight * 4.6f;
        list.SetItems(names);
        panel.Add(list);
        // Gets no items, so the empty text is what it has to show; the row delegates are there
        // because the constructor takes them.
        var none = new RecyclingList<string>(() => PanelRow(), (_, _, _) => { }) { EmptyText = "No mail yet." }.Named("inbox");
        none.Height = t.RowHeight * 1.6f;
        panel.Add(none);
        var carousel = new Carousel().Named("carousel");
        carousel.Height = t.RowHeight * 3;
        // Select is lazy, so the icons are made when the carousel walks the sequence.
        carousel.SetItems(new[] { "castle", "shop", "bank", "greek-temple", "anvil" }.Select(n => new Icon(n, disc: t.Metal, size: t.RowHeight * 2)));
        panel.Add(carousel);
        // Only the opacity is halved; despite the variable's name, nothing here disables the row.
        var disabledGroup = new OpacityGroup(PanelRow(Text("Faded group").Named("faded"))) { Opacity = 0.5f }.Named("fadedGroup");
        panel.Add(disabledGroup);
        return panel;
    }

    /// <summary>A panel of resource rows with a progress line and a primary action, as screens are made of.</summary>
    public static Widget BuildPanelPage() => BuildPanelPage(null);

    /// <summary>The panel page with a 3D picture of its own in the preview band (the game's building), else the bare backdrop.</summary>
    public static Widget BuildPanelPage(EmbeddedView? picture)
    {
        var t = Theme.Current;
        var page = new Widget { Scope = "GalleryPanel", Padding = t.Gap };
        var panel = Panel().Named("panel");
        panel.Width = Theme.Px(350);
        panel.HAlign = Align.End;
        panel.VAlign = Align.Center;
        panel.ClipChildren = true;
        // Without padding the preview band reaches the panel's edges; the body below brings its
        // own padding back.
        panel.Padding = 0;
        panel.Spacing = 0;
        var preview = panel.Add(new EmbeddedView().Named("preview"));
        preview.Height = Theme.Px(250);
        preview.Width = Length.Fill;
        // The margin goes to the column that Add returns. This column has to be the preview's
        // first child, because the two lines below find the title and the caption as Children[0]
        // and its children 0 and 1.
        preview.Add(Column(Title("Warehouse").Named("title"), Caption("Keeps what your city gathers").Named("caption")).Aligned(Align.Start, Align.Start)).Margin = t.PanelPadding;
        ((Label)preview.Children[0].Children[0]).Style = t.TitleText.WithColor(t.OnNavy);
        ((Label)preview.Children[0].Children[1]).Style = t.CaptionOnNavy;
        if (picture != null)
        {
            // The picture stands in the band's lower right, clear of the title and the close button.
            picture.Backdrop = false;
            picture.Width = Theme.Px(210);
            // Of the band's 250, the picture leaves 85 above it. The close button takes 36 there,
            // so with a margin at the bottom and one at the top the two stay apart while the gap
            // is no more than 24.
            picture.Height = Theme.Px(165);
            picture.HAlign = Align.End;
            picture.VAlign = Align.End;
            picture.Margin = t.Gap;
            // The caller's own widget is changed and becomes a child of this page, so a second
            // page needs a picture of its own. It is added after the title column, which keeps
            // that column at index 0.
            preview.Add(picture.Named("picture"));
        }
        var close = preview.Add(new Button("", ButtonKind.Secondary, "cancel").Named("close"));
        close.Width = close.Height = Theme.Px(36);
        close.Padding = 0;
        close.HAlign = Align.End;
        close.VAlign = Align.Start;
        close.Margin = t.Gap;
        var body = panel.Add(Column().Named("body"));
        body.Padding = t.PanelPadding;
        body.Spacing = t.SmallGap;
        body.Add(Row(Amount("Level 12  >  13").Named("level"), Spacer(), Caption("Storage +250").Named("bonus")));
        (string Icon, Color Disc, string Name, string Have)[] costs =
            [("log", t.Wood, "Wood", "8,215 / 4,200"), ("stone-block", t.Stone, "Stone", "5,940 / 5,500"), ("metal-bar", t.Metal, "Metal", "2,306 / 1,150"), ("two-coins", t.Gold, "Gold", "31,200 / 9,000")];
        // The first figures repeat the stock of ResourceBar and all exceed the second ones, which
        // fits the check mark that the loop puts on the rows without comparing anything.
        foreach (var c in costs)
        {
            // One name yields two widget names: "Wood" gives "wood" for the text and "woodCost"
            // for the figures.
            var row = PanelRow(new Icon(c.Icon, disc: c.Disc, size: Theme.Px(26)), Text(c.Name).Named(c.Name.ToLowerInvariant()), Spacer(),
                new Label(c.Have, t.RowText.WithColor(t.Muted)).Named(c.Name.ToLowerInvariant() + "Cost"), new Icon("check-mark", disc: new Color(0x43, 0xA5, 0x2F), size: Theme.Px(20)));
            body.Add(row);
        }
        body.Add(Row(Caption("Builders: Granary 9").Named("builders"), Spacer(), new Label("12m 40s", t.CaptionText.WithColor(t.Caret)).Named("eta")));
        body.Add(new ProgressBar(0.6f).Named("progress"));
        var upgrade = body.Add(new Button("Upgrade", icon: "upgrade").Named("upgrade"));
        upgrade.Margin = new Thickness(0, t.SmallGap, 0, 0);
        page.Add(panel);
        return page;
    }

    /// <summary>Shows a sample confirmation popup over the page, on its own layer with the dimming veil.</summary>
    public static void ShowSamplePopup(Ui ui)
    {
        var host = new Views.PopupHost(ui.AddLayer("popups", 100));
        // Registration must come before Create, which looks the popup up by the same name; the
        // null-forgiving mark below rests on that.
        host.Register("GalleryConfirm", () => new SamplePopup());
        var popup = host.Create("GalleryConfirm")!;
        popup.SetTexts("Upgrade warehouse?", "It will take 3h 20m and cost the resources shown.");
        host.Show(popup, addToQueue: true, instant: true);
    }

    /// <summary>
    /// Starts with empty texts, which ShowSamplePopup fills through SetTexts before it shows the
    /// popup.
    /// </summary>
    sealed class SamplePopup : Views.Popup
    {
        protected override Widget Build()
        {
            var t = Theme.Current;
            var panel = Panel();
            panel.Width = Theme.Px(420);
            var title = panel.Add(Title("").Named("title"));
            // Wrapping needs a bounded width, which the line below gives by filling the panel of
            // 420.
            var message = panel.Add(new Label("", t.RowText) { Fit = TextFit.Wrap }.Named("message"));
            message.Width = Length.Fill;
            var no = new Button("Cancel", ButtonKind.Secondary).Named("cancel");
            var yes = new Button("Confirm").Named("confirm");
            panel.Add(Row(no.Sized(Length.Fill, t.ButtonHeight), yes.Sized(Length.Fill, t.ButtonHeight)));
            // Title first, then message: the order in which ShowSamplePopup passes its texts.
            Labels.AddRange([title, message]);
            // Confirm comes first here although Cancel stands first in the row, so code that goes
            // by index must follow this list and not the screen.
            Buttons.AddRange([yes, no]);
            return panel;
        }
    }
}
