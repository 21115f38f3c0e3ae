/*
 * Feeds pointer, key and text events to a headless Ui and checks which control receives them. A
 * test adds controls to a layer, calls UpdateLayout so that they have frames, and passes events to
 * Handle, whose result tells whether the interface took the event. Positions are in pixels while
 * control sizes are in units, at 3 px a unit. Pressing a control also focuses it, and key and text
 * events then go to the focused control.
 */
using System.Numerics;
using SkiaSharp;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Engine.Tests.Widgets;

public class InputTests
{
    static PointerEvent At(PointerPhase phase, float x, float y) => new(phase, new Vector2(x, y), PointerButton.Left);

    [Fact]
    public void HitTestListsEverythingUnderAPointTopmostFirstWithIdsAndEnabledState()
    {
        var ui = new Ui(new HeadlessPlatform());
        var below = ui.AddLayer("world-ui", 0);
        var popups = ui.AddLayer("popups", 10);
        // Scope prefixes the ids of the children, giving ShopView/buy, while the panel's own id
        // stays plain.
        var panel = new Widget { Scope = "ShopView", Name = "panel", Background = Theme.Current.Panel, Width = 100, Height = 100, HAlign = Align.Start, VAlign = Align.Start };
        var buy = panel.Add(new Button("Buy") { Name = "buy", Enabled = false, Width = 50, Height = 20, HAlign = Align.Start, VAlign = Align.Start });
        below.Root.Add(panel);
        var dim = popups.Root.Add(new Widget { Name = "dim", BlocksInput = true, Width = 40, Height = 40, HAlign = Align.Start, VAlign = Align.Start });
        below.UpdateLayout();
        popups.UpdateLayout();

        var hits = ui.HitTest(new SKPoint(30, 30)); // 10 units: inside all three
        // The popup layer's veil, then the button, then the panel it sits on.
        Assert.Equal(["dim", "ShopView/buy", "panel"], hits.Where(h => h.Widget != below.Root && h.Widget != popups.Root).Select(h => h.Id));
        var button = hits.Single(h => h.Id == "ShopView/buy");
        Assert.False(button.Enabled);
        // Interactive tells what kind of control it is and not whether it can be used now, so it
        // stays true on a disabled button.
        Assert.True(button.Interactive);
        Assert.Equal("Buy", button.Text);
        // 50 by 20 units become 150 by 60 px.
        Assert.Equal(new Tamberlow.Engine.Drawing.Rect(0, 0, 150, 60), button.Rect);

        // The veil takes the press, so the disabled button underneath can't be reached through it either way.
        bool clicked = false;
        buy.Clicked += () => clicked = true;
        // Enabled now, so that only the veil can be what stops the click.
        buy.Enabled = true;
        // True although nothing is clicked: the veil counts as having taken the press.
        Assert.True(ui.Handle(At(PointerPhase.Down, 30, 30)));
        ui.Handle(At(PointerPhase.Up, 30, 30));
        Assert.False(clicked);
        dim.Visible = false;
        popups.UpdateLayout();
        ui.Handle(At(PointerPhase.Down, 30, 30));
        ui.Handle(At(PointerPhase.Up, 30, 30));
        Assert.True(clicked);
        // Nothing under the point: the world behind gets the press.
        Assert.False(ui.Handle(At(PointerPhase.Down, 1000, 600)));
        Assert.False(ui.Covers(new SKPoint(1000, 600)));
        // The veil is hidden by now, so it is the panel and its button that cover this point.
        Assert.True(ui.Covers(new SKPoint(30, 30)));
    }

    [Fact]
    public void ButtonClicksOnlyWhenReleasedOverItAndReportsHeldPresses()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var button = layer.Root.Add(new Button("Recruit") { Width = 60, Height = 20, HAlign = Align.Start, VAlign = Align.Start });
        layer.UpdateLayout();
        int clicks = 0, held = 0, repeats = 0;
        button.Clicked += () => clicks++;
        button.Held += () => held++;
        button.HeldRepeat += () => repeats++;

        ui.Handle(At(PointerPhase.Down, 10, 10));
        ui.Handle(At(PointerPhase.Up, 10, 10));
        Assert.Equal(1, clicks);

        ui.Handle(At(PointerPhase.Down, 10, 10));
        // The pointer leaves the button before the release, so the press ends without a click.
        ui.Handle(At(PointerPhase.Move, 600, 400));
        ui.Handle(At(PointerPhase.Up, 600, 400));
        Assert.Equal(1, clicks);

        ui.Handle(At(PointerPhase.Down, 10, 10));
        for (int i = 0; i < 8; i++) ui.Tick(0.1f);
        ui.Handle(At(PointerPhase.Up, 10, 10));
        // The press was held for 8 ticks of 0.1 s, which raises Held once and the repeat three
        // times. The release then adds no click, so clicks stays at 1.
        Assert.Equal(1, held);
        Assert.Equal(3, repeats);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void KeysAndTypingNeverReachAFocusedControlOnceItsPageIsHidden()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var page = layer.Root.Add(new Widget { Width = 200, Height = 100, HAlign = Align.Start, VAlign = Align.Start });
        var delete = page.Add(new Button("Delete") { Width = 60, Height = 20, HAlign = Align.Start, VAlign = Align.Start });
        var name = page.Add(new TextInput("Name") { Width = 100, Height = 20, HAlign = Align.End, VAlign = Align.Start });
        layer.UpdateLayout();
        int clicks = 0;
        delete.Clicked += () => clicks++;

        ui.Handle(At(PointerPhase.Down, 10, 10));
        ui.Handle(At(PointerPhase.Up, 10, 10));
        // The press above left the focus on the button, so Enter reaches it and adds the second
        // click.
        ui.Handle(new KeyEvent(Key.Enter, true, KeyModifiers.None));
        Assert.Equal(2, clicks); // a shown control takes Enter once pressed

        page.Visible = false;
        foreach (var key in new[] { Key.Enter, Key.Space })
            Assert.False(ui.Handle(new KeyEvent(key, true, KeyModifiers.None)));
        Assert.Equal(2, clicks);

        page.Visible = true;
        // The page is 600 px wide and the input fills its right half, from 300 to 600 px, so x =
        // 500 hits it.
        ui.Handle(At(PointerPhase.Down, 500, 10));
        ui.Handle(At(PointerPhase.Up, 500, 10));
        Assert.Same(name, ui.Focused);
        page.Visible = false;
        // Text sent after the page is hidden is refused, and the input that had the focus stays
        // empty.
        Assert.False(ui.Handle(new TextEvent("x")));
        Assert.Equal("", name.Text);
    }

    [Fact]
    public void TextInputEditsSelectsCopiesAndPastesAnyScriptAsPlainText()
    {
        var platform = new HeadlessPlatform();
        var ui = new Ui(platform);
        var layer = ui.AddLayer("main", 0);
        var name = layer.Root.Add(new TextInput("Name") { Width = 120, HAlign = Align.Start, VAlign = Align.Start });
        var other = layer.Root.Add(new TextInput("Other") { Width = 120, HAlign = Align.Start, VAlign = Align.End });
        layer.UpdateLayout();
        static KeyEvent K(Key key, KeyModifiers m = KeyModifiers.None) => new(key, true, m);

        ui.Handle(At(PointerPhase.Down, 20, 20));
        ui.Handle(At(PointerPhase.Up, 20, 20));
        Assert.Same(name, ui.Focused);
        Assert.True(platform.TextInputActive);
        ui.Handle(new TextEvent("Åsa 東京 😀"));
        ui.Handle(new TextEvent("<color=#f00>x</color>"));
        // The second event is inserted at the caret behind the first, and its colour tag is kept
        // as plain characters.
        Assert.Equal("Åsa 東京 😀<color=#f00>x</color>", name.Text);

        ui.Handle(K(Key.Home));
        ui.Handle(K(Key.Right, KeyModifiers.Shift));
        ui.Handle(K(Key.Right, KeyModifiers.Shift));
        ui.Handle(K(Key.Right, KeyModifiers.Shift));
        // Home puts the caret at 0, and three steps right with Shift held select the first three
        // characters.
        Assert.Equal("Åsa", name.SelectedText);
        ui.Handle(K(Key.C, KeyModifiers.Control));
        Assert.Equal("Åsa", platform.GetClipboardText());
        // The tail to delete is 21 characters of markup plus the emoji. That makes 22 presses,
        // although the emoji takes two UTF-16 units in the string.
        ui.Handle(K(Key.End));
        // Backspace removes the emoji as one character, not half of it.
        for (int i = 0; i < 22; i++) ui.Handle(K(Key.Backspace));
        Assert.Equal("Åsa 東京 ", name.Text);
        ui.Handle(K(Key.V, KeyModifiers.Control));
        Assert.Equal("Åsa 東京 Åsa", name.Text);
        // Different clipboard text goes in first, so that the paste after the cut can only match
        // if the cut really replaced it.
        platform.SetClipboardText("line one\nline two");
        ui.Handle(K(Key.A, KeyModifiers.Control));
        ui.Handle(K(Key.X, KeyModifiers.Control));
        Assert.Equal("", name.Text);
        ui.Handle(K(Key.V, KeyModifiers.Control));
        Assert.Equal("Åsa 東京 Åsa", name.Text);
        platform.SetClipboardText("line one\nline two");
        ui.Handle(K(Key.V, KeyModifiers.Control));
        // A single-line input must not let the line break from the clipboard into its text.
        Assert.DoesNotContain('\n', name.Text);

        string? submitted = null;
        name.Submitted += text => submitted = text;
        ui.Handle(K(Key.Enter));
        Assert.Equal(name.Text, submitted);
        ui.Handle(K(Key.Tab));
        Assert.Same(other, ui.Focused);
    }

    [Fact]
    public void MultiLineInputTakesEnterAsALineBreakAndMovesTheCaretBetweenLines()
    {
        var ui = new Ui(new HeadlessPlatform());
        var layer = ui.AddLayer("main", 0);
        var mail = layer.Root.Add(new TextInput("Letter", multiline: true) { Width = 150, HAlign = Align.Start, VAlign = Align.Start });
        layer.UpdateLayout();
        // Focus is given directly, so no press decides where the caret starts.
        ui.Focus(mail);
        static KeyEvent K(Key key, KeyModifiers m = KeyModifiers.None) => new(key, true, m);
        string? sent = null;
        mail.Submitted += text => sent = text;

        ui.Handle(new TextEvent("Dear Aria,"));
        ui.Handle(K(Key.Enter));
        ui.Handle(new TextEvent("Hello"));
        Assert.Equal("Dear Aria,\nHello", mail.Text);
        ui.Handle(K(Key.Up));
        // The caret keeps its horizontal position, not its column number. Letter widths differ, so
        // the expected index is a range around 5.
        Assert.InRange(mail.CaretIndex, 4, 6); // under "Hello"'s end, in "Dear Aria,"
        ui.Handle(K(Key.End));
        // End stops at the end of the current line, at index 10 before the line break. The break
        // takes one place, so the second line starts at 11.
        Assert.Equal(10, mail.CaretIndex);
        ui.Handle(K(Key.Down));
        ui.Handle(K(Key.Home));
        Assert.Equal(11, mail.CaretIndex);
        // The plain Enter earlier only broke the line; sending takes Control with Enter.
        Assert.Null(sent);
        ui.Handle(K(Key.Enter, KeyModifiers.Control));
        Assert.Equal(mail.Text, sent);
    }
}
