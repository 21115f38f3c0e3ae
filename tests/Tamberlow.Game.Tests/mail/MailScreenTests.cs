/*
 * Exercises the mail composer and the inbox at two depths. Some tests set a field's text and call
 * the input handler themselves, which covers the rules without a window. Others go through Shown,
 * which lays the composer out in a headless Ui, and send real pointer, key and text events, so
 * that focus and overlapping widgets count. The constructor registers the four capitals that the
 * recipient search works on. PopupManager is static and is reset around each test, because the
 * send test looks for its question among the open popups.
 */
using System.Numerics;
using System.Text;
using Tamberlow.Engine.Input;
using Tamberlow.Engine.Platform;
using Tamberlow.Engine.Widgets;

namespace Tamberlow.Game.Tests;

/// <summary>The composer's addressee and Send rules, its recipient search, and the inbox's selection and delete question.</summary>
[Collection(AppStateCollection.Name)]
public sealed class MailScreenTests : AppStateTest
{
    readonly DraftMailPanelView composer = new();

    public MailScreenTests()
    {
        PopupManager.Reset();
        var cities = new CityDataTableProxy();
        string[] names = ["Rome", "Roskilde", "rotterdam", "Ur12"];
        // Ids and names belong together by position: Rome is 12, Roskilde 120, rotterdam 31 and
        // Ur12 5.
        cities.cityDataIds = [12, 120, 31, 5];
        cities.cityNames = [.. names.Select(n => Encoding.UTF8.GetBytes(n.PadRight(32, '\0')))];
        TB_Facade.GetInstance()!.RegisterProxy(cities);
        _ = composer.Root;
    }

    public override void Dispose()
    {
        PopupManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Sets the text and calls the handler as typing would, then returns the rows the picker lists.
    /// </summary>
    List<string> Search(string text)
    {
        composer.RecipientField.Text = text;
        composer.OnCapitalNameInput(text);
        return [.. composer.Picker.Rows.Select(r => r.Text)];
    }

    /// <summary>
    /// Case counts: "Ro" misses rotterdam and "rO" finds nothing. "12" is part of the ids 12 and
    /// 120 and of the name Ur12, so the two id matches come before the name match.
    /// </summary>
    [Theory]
    [InlineData("Ro", new[] { "Rome[12]", "Roskilde[120]" })]
    [InlineData("ro", new[] { "rotterdam[31]" })]
    [InlineData("rO", new string[0])]
    // Digits list the ids that hold them first, then the names; a capital matched both ways is listed twice.
    [InlineData("12", new[] { "Rome[12]", "Roskilde[120]", "Ur12[5]" })]
    [InlineData("5", new[] { "Ur12[5]" })]
    public void The_picker_matches_ids_then_names_exactly(string text, string[] rows) => Assert.Equal(rows, Search(text));

    [Fact]
    public void A_picker_row_shows_the_capitals_crest()
    {
        // The crest is looked up by city id, so it has to be in the proxy before the search builds
        // the row.
        TB_Facade.GetProxy<CityDataTableProxy>()!.CrestTypeDatasAllEmpires[12] = new CrestTypeData { CrestShapeType = CrestShapeType.Shield, CrestFigureType = CrestPatternType.FleurDeLis };
        Search("Rome");
        var crest = composer.Picker.Rows.Single().Widget<WorkshopCrestIcon>("crest");
        Assert.True(crest.GetShapeImage().Visible && crest.GetPatternImage().Visible);
    }

    /// <summary>The composer laid out in a window of its own, so that the pointer and the keys reach it.</summary>
    (Ui Ui, UiLayer Layer) Shown()
    {
        var ui = new Ui(new HeadlessPlatform(1280, 720));
        var layer = ui.AddLayer("screens", 0);
        layer.Root.Add(composer.Root);
        composer.EngineView.Show(instant: true);
        // Frames are only usable after a layout, and the tests take click positions from them.
        layer.UpdateLayout();
        return (ui, layer);
    }

    static void Click(Ui ui, UiLayer layer, Engine.Drawing.Rect at)
    {
        // Frames are in layout units and pointer events in pixels, so the middle of the rectangle
        // is scaled by PxPerUnit.
        var point = new Vector2(at.MidX * layer.PxPerUnit, at.MidY * layer.PxPerUnit);
        ui.Handle(new PointerEvent(PointerPhase.Down, point, PointerButton.Left));
        ui.Handle(new PointerEvent(PointerPhase.Up, point, PointerButton.Left));
    }

    // Typed into the address field, then a click where the subject stood and more typing: the fields stay where they were,
    // the picker drawn over them takes the click, and the typing goes on in the subject.
    [Fact]
    public void The_picker_covers_the_fields_below_without_moving_them_and_a_choice_moves_the_typing_to_the_subject()
    {
        var (ui, layer) = Shown();
        // Taken before the picker opens, to compare with afterwards and to click at the same spot.
        var subjectAt = composer.SubjectField.Frame;
        var messageAt = composer.MessageField.Frame;

        ui.Focus(composer.RecipientField);
        ui.Handle(new TextEvent("Ro"));
        // The picker has just got its rows; without a new layout the click below could not hit
        // them.
        layer.UpdateLayout();
        string[] rows = ["Rome[12]", "Roskilde[120]"];
        Assert.Equal(rows, composer.Picker.Rows.Select(r => r.Text));
        Assert.Equal((subjectAt, messageAt), (composer.SubjectField.Frame, composer.MessageField.Frame));

        Click(ui, layer, subjectAt);
        ui.Handle(new TextEvent("Hail"));
        Assert.True(composer.IsSelect);
        // Which row lies over the subject depends on the layout, so either capital is accepted.
        Assert.Contains(composer.RecipientField.Text, rows);
        // The text went to the subject although nothing focused it here: choosing a row moved the
        // focus.
        Assert.Equal(("Hail", false), (composer.SubjectField.Text, composer.Picker.Visible));
    }

    [Fact]
    public void An_address_that_matches_no_capital_says_so_and_leaves_the_fields_under_it_to_the_pointer()
    {
        var (ui, layer) = Shown();
        ui.Focus(composer.RecipientField);
        ui.Handle(new TextEvent("Nowhereville"));
        layer.UpdateLayout();

        const string none = "No empire has a capital of that name or id.";
        Assert.Empty(composer.Picker.Rows);
        Assert.Equal(none, composer.Picker.Widget<Label>("none").Text);
        // The message about no match is drawn over this field but must let the click through,
        // unlike the rows in the test above.
        Click(ui, layer, composer.SubjectField.Frame);
        Assert.Same(composer.SubjectField, ui.Focused);
        // A text that matches again lists the capitals instead.
        ui.Focus(composer.RecipientField);
        // Control+A selects the old text so that "Ro" replaces it; otherwise the field would read
        // "NowherevilleRo" and still match nothing.
        ui.Handle(new KeyEvent(Key.A, true, KeyModifiers.Control));
        ui.Handle(new TextEvent("Ro"));
        Assert.Equal(2, composer.Picker.Rows.Count());
        // Looks at visibility and not at presence, since a hidden label may stay in the tree.
        Assert.DoesNotContain(composer.Picker.Descendants(), w => w.VisibleInHierarchy && w.VisibleText == none);
    }

    [Fact]
    public void Send_needs_a_chosen_addressee_and_a_message_and_emptying_the_field_drops_the_choice()
    {
        Shown();
        Search("Ro");
        composer.MessageField.Text = "Trade?";
        composer.OnTextInput("Trade?");
        // Text in both fields is not enough: no row has been chosen yet.
        Assert.Equal("disabled", composer.SendButton.PressRefused());

        composer.Picker.Rows.First().Press();
        Assert.True(composer.IsSelect);
        Assert.Equal(new BigInteger(12), composer.empireID);
        Assert.Equal("Rome[12]", composer.RecipientField.Text);
        Assert.True(composer.SendButton.Enabled);
        // Editing the field keeps the addressee; only emptying it drops it.
        composer.OnCapitalNameInput("Rome[1");
        Assert.True(composer.IsSelect);
        composer.OnTextInput("");
        Assert.False(composer.SendButton.Enabled);
        // The message is put back first, so that the button's last refusal can only come from the
        // lost addressee.
        composer.OnTextInput("Trade?");
        composer.OnCapitalNameInput("");
        Assert.False(composer.IsSelect);
        Assert.False(composer.SendButton.Enabled);
    }

    /// <summary>Reply puts the mail's subject in the reply's, with "Re: " before it once, cut to the subject's length.</summary>
    [Theory]
    [InlineData("Hail", "Re: Hail")]
    [InlineData("re: Hail", "re: Hail")]
    [InlineData("  ", "")]
    [InlineData(null, "")]
    public void A_reply_takes_the_mails_subject(string? title, string expected)
    {
        var mediator = new DraftMailPanelMediator(composer);
        // Registered so that the ReplyMail notification reaches it; the test does not call the
        // mediator directly.
        TB_Facade.GetInstance()!.RegisterMediator(mediator);
        TB_Facade.SendNtf(MailNames.ReplyMail, new InboxPanelItem("Rome", null, new InboxItem { Id = "3", InboxData = new InboxData { FromEmpireId = "12", Title = title! } }));
        Assert.Equal(expected, composer.SubjectField.Text);
        // The prefix "Re: " has four characters, so a title of full length would run four over and
        // is cut back to the limit.
        Assert.Equal(DraftMailPanelView.MaxTitleLength, MailText.ReplySubject(new string('a', DraftMailPanelView.MaxTitleLength), DraftMailPanelView.MaxTitleLength).Length);
        // Four characters of prefix and the limit less five make the limit less one. Each castle
        // takes two chars, so the first would end one past the limit; cutting at the limit would
        // split it in half, and the result stops one short instead.
        Assert.Equal(DraftMailPanelView.MaxTitleLength - 1, MailText.ReplySubject(new string('a', DraftMailPanelView.MaxTitleLength - 5) + "🏰🏰", DraftMailPanelView.MaxTitleLength).Length);
    }

    [Fact]
    public void A_send_asks_with_the_addressees_name_and_a_confirmed_send_carries_the_mail()
    {
        // The capital's id becomes the sender of the mail, seen below as FromEmpireId "7".
        MyCitiesDataProxy.CapitalCityID = 7;
        InboxData? sent = null;
        var mediator = new DraftMailPanelMediator(composer);
        // Catches the mail at the notification, so the test needs no inbox server.
        TB_Facade.GetInstance()!.RegisterMediator(new ProbeMediator("Sends", MailNames.Send) { OnHandle = n => sent = n.Body as InboxData });
        // Taking a received mail makes its sender, 12, the addressee.
        composer.SetRecepient(new InboxPanelItem("Rome", null, new InboxItem { Id = "3", InboxData = new InboxData { FromEmpireId = "12" } }));
        composer.SubjectField.Text = "Re: Hail";
        composer.MessageField.Text = "Yes";
        composer.OnTextInput("Yes");
        composer.SendButton.Click();

        // The Send button only opens this question; the notification goes out once its first
        // button is clicked. The question uses the plain name, while the field keeps the id in
        // brackets.
        var question = Assert.IsType<CommonCheckPopup>(PopupManager.Host.Open.Last());
        Assert.Equal("Send this message to Rome?", question.text.Text);
        question.Buttons[0].Click();
        Assert.Equal(("12", "7", "Re: Hail", "Yes", ""), (sent!.ToEmpireId, sent.FromEmpireId, sent.Title, sent.Message, sent.Status));
        Assert.Equal("Rome[12]", composer.RecipientField.Text);
        // Keeps the mediator reachable up to here, as the test uses the variable nowhere else.
        GC.KeepAlive(mediator);
    }

    [Fact]
    public void Sending_the_same_mail_again_keeps_its_send_id_and_a_changed_or_new_mail_gets_another()
    {
        var sent = new List<InboxData>();
        // Replaces the handler, so each click delivers the mail straight to the list without a
        // question.
        composer.OnSendButton = sent.Add;
        composer.SetRecepient(12);
        composer.MessageField.Text = "Trade?";
        composer.OnTextInput("Trade?");
        composer.SendButton.Click();
        composer.SendButton.Click();
        // Only the text changes; the button is still enabled from the earlier input, so no handler
        // call is needed.
        composer.MessageField.Text = "Trade wool?";
        composer.SendButton.Click();
        // The mail written next has the same addressee and text as the last one, so a new id can
        // only come from Clear.
        composer.Clear();
        composer.SetRecepient(12);
        composer.MessageField.Text = "Trade wool?";
        composer.OnTextInput("Trade wool?");
        composer.SendButton.Click();

        string[] ids = [.. sent.Select(m => m.SendId)];
        Assert.Equal(4, ids.Length);
        Assert.All(ids, id => Assert.Matches("^[0-9a-f]{32}$", id));
        Assert.Equal(ids[0], ids[1]);
        // The four sends carry ids in the pattern A, A, B, C, which makes three different ones.
        Assert.Equal(3, ids.Distinct().Count());
    }

    [Fact]
    public void Selected_rows_swap_write_for_delete_and_the_question_counts_them()
    {
        var inbox = new InboxPanelView();
        IReadOnlyList<string>? asked = null;
        inbox.OnDeleteClick = ids => asked = ids;
        InboxPanelItem Row(string id) => new("Rome", null, new InboxItem { Id = id, InboxData = new InboxData { FromEmpireId = "12", Time = "100" } });
        inbox.OnShow();
        // The clock stands at 90,100 and the mails at 100, so they are 90,000 seconds or 25 hours
        // old, shown as "1d".
        inbox.SetData([Row("a"), Row("b"), Row("c"), Row("d")], _ => false, 90_100, fetchFailed: false);
        var rows = inbox.Rows.ToList();
        Assert.Equal("1d", rows[0].Widget<Engine.Widgets.Label>("age").Text);
        // A mail stamped ahead of the device's clock reads as just come, not as a negative age.
        var ahead = new InboxPanelView();
        ahead.OnShow();
        // The mail's time of 100 is five seconds after this clock.
        ahead.SetData([Row("e")], _ => false, 95, fetchFailed: false);
        Assert.Equal("0s", ahead.Rows.Single().Widget<Engine.Widgets.Label>("age").Text);

        foreach (var row in rows.Take(3)) row.toggle.IsOn = true;
        Assert.True(inbox.DeleteButton.Visible);
        Assert.False(inbox.SendMailButton.Visible);
        // Two rows are still selected, so Delete must stay; it gives way to the write button only
        // when none is left.
        rows[1].toggle.IsOn = false;
        Assert.True(inbox.DeleteButton.Visible);
        rows[1].toggle.IsOn = true;
        inbox.DeleteButton.Click();
        Assert.Equal(["a", "b", "c"], asked);
        Assert.Equal("You are about to delete 3 messages.", MailPopups.DeleteText(asked!.Count));

        // The rows go while the list is being walked, so the list given to the handler must not
        // shrink with the selection.
        foreach (var id in asked!) inbox.DeleteMail(id);
        Assert.Equal(["d"], inbox.Rows.Select(r => r.Item!.MailId));
        // Deleting the selected rows ended the selection too, although "d" is still listed.
        Assert.True(inbox.SendMailButton.Visible);
    }

    /// <summary>
    /// Markup stays as typed. Of an escape sequence only the control character goes, so "[31m"
    /// remains as text. A carriage return or tab becomes a space; a line feed is kept when lines is
    /// true and becomes a space otherwise, which is why "one\r\ntwo" keeps a space before its
    /// break.
    /// </summary>
    [Theory]
    [InlineData("<b>x</b>", false, "<b>x</b>")]
    [InlineData("a\0b\u0007c", false, "abc")]
    [InlineData("\0\a\u001b[31mred\u007F\u0085!", true, "[31mred!")]
    [InlineData("\u202Eevil\u202C ok", false, "evil ok")]
    [InlineData("one\r\ntwo\tthree", true, "one \ntwo three")]
    [InlineData("one\ntwo", false, "one two")]
    public void Mail_text_is_shown_plain_without_controls_or_direction_overrides(string text, bool lines, string shown) =>
        Assert.Equal(shown, MailText.Shown(text, lines));
}
