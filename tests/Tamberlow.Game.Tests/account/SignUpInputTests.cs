/*
 * Tests the input rules of the sign-up page and the texts built from its fields. Some tests ask a
 * field's Verify directly; others type into a whole SignUpPageView and watch colours, messages and
 * the confirm button. Setting Text and calling Insert are kept apart, as Insert acts like typing
 * and drives the live updates.
 */
namespace Tamberlow.Game.Tests.Account;

public class SignUpInputTests
{
    /// <summary>
    /// The rows fix the pattern's limits: a one-letter domain name is refused, an ending may have
    /// three or four letters but not one or five, a lone digit before the @ is refused, and a part
    /// of a numeric address may reach 255 but not 256.
    /// </summary>
    [Theory]
    [InlineData("ruler@example.org", true)]
    [InlineData("ruler@e.org", false)]
    [InlineData("ruler@example.o", false)]
    [InlineData("ruler@example.info", true)]
    [InlineData("ruler@example.infos", false)]
    [InlineData("r@example.org", true)]
    [InlineData("1@example.org", false)]
    [InlineData("first.last@example.org", true)]
    [InlineData("ruler@10.0.255.1", true)]
    [InlineData("ruler@10.0.256.1", false)]
    [InlineData("ruler example.org", false)]
    public void The_email_pattern(string address, bool valid)
    {
        var field = new AccountInputField(new AccountTextInput(""), AccountInputField.AccountInputFieldType.Email);
        Assert.Equal(valid, field.Verify(address));
    }

    [Fact]
    public void A_confirmation_must_repeat_the_address_exactly_and_invalid_text_turns_red_until_typed_again()
    {
        var view = new SignUpPageView();
        _ = view.Root;
        var normal = view.EmailConfirmField.Input.Style.Color;
        view.EmpireNameField.Input.Text = "Ashen Crown";
        view.CapitalNameField.Input.Text = "Thornby";
        view.EmailField.Input.Text = "ruler@example.org";
        // Differs from the address only in its capital R, so a comparison that ignores case would
        // wrongly pass.
        view.EmailConfirmField.Input.Text = "Ruler@example.org";
        Assert.False(view.Verify());
        Assert.False(view.ConfirmButton.Enabled);
        Assert.Equal(Engine.Widgets.Theme.Current.LossOnPanel, view.EmailConfirmField.Input.Style.Color);
        // The red input says what is wrong with it, and only that one.
        Assert.True(view.ConfirmMessage.Visible);
        Assert.False(view.EmailMessage.Visible);

        view.EmailConfirmField.Input.SelectAll();
        // Inserting over the full selection replaces the text. The colour and message must recover
        // from this alone, before Verify is called again.
        view.EmailConfirmField.Input.Insert("ruler@example.org");
        Assert.Equal(normal, view.EmailConfirmField.Input.Style.Color);
        Assert.False(view.ConfirmMessage.Visible);
        Assert.True(view.Verify());
        Assert.True(view.ConfirmButton.Enabled);
    }

    [Fact]
    public void The_last_valid_keystroke_opens_confirm_without_leaving_the_input()
    {
        var view = new SignUpPageView();
        // The mediator is what reacts to typing here; the test never calls Verify itself.
        _ = new SignUpPageMediator(view);
        view.EmpireNameField.Input.Insert("Ashen Crown");
        view.CapitalNameField.Input.Insert("Thornby");
        view.EmailField.Input.Insert("ruler@example.org");
        view.EmailConfirmField.Input.Insert("ruler@example.or");
        Assert.False(view.ConfirmButton.Enabled);
        view.EmailConfirmField.Input.Insert("g");
        Assert.True(view.ConfirmButton.Enabled);
        // Thornby plus 32 more letters makes 39 bytes, over the limit of 32, so a page that was
        // ready closes again.
        view.CapitalNameField.Input.Insert(new string('x', 32));
        Assert.False(view.ConfirmButton.Enabled);
        Assert.Equal(SignUpPageView.FillIn, view.ConfirmButton.WhyDisabled);
    }

    /// <summary>
    /// Room is counted in UTF-8 bytes: Thornby takes 7 and leaves 25, while Élan takes 5, as É
    /// needs two, and leaves 27. The last row has 33 letters, one too many.
    /// </summary>
    [Theory]
    [InlineData("", "A capital's name holds up to 32 letters.", false)]
    [InlineData("Thornby", "25 of 32 letters left.", false)]
    [InlineData("Élan", "27 of 32 letters left.", false)]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456", "1 letter too long.", true)]
    public void Under_the_capital_s_name_the_letters_left_are_counted_as_the_player_types(string typed, string start, bool over)
    {
        var view = new SignUpPageView();
        _ = view.Root;
        view.CapitalNameField.Input.Insert(typed);
        Assert.StartsWith(start, view.NameHint.Text, StringComparison.Ordinal);
        Assert.Equal(over, SignUpPageView.NameRoom(typed).Over);
    }

    /// <summary>
    /// The limit is on bytes, not characters: 32 plain letters pass and 33 fail, while sixteen É
    /// already fill 32 bytes and a seventeenth makes 34.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("Thornby", true)]
    [InlineData("abcdefghijklmnopqrstuvwxyz012345", true)]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456", false)]
    [InlineData("ÉÉÉÉÉÉÉÉÉÉÉÉÉÉÉÉ", true)]
    [InlineData("ÉÉÉÉÉÉÉÉÉÉÉÉÉÉÉÉÉ", false)]
    public void A_capital_name_is_not_blank_and_fits_32_bytes_of_utf8(string name, bool valid)
    {
        var view = new SignUpPageView();
        Assert.Equal(valid, view.CapitalNameField.Verify(name));
    }

    /// <summary>
    /// The empty e-mail address gets no line at all, and the text still ends with a line break
    /// after the world.
    /// </summary>
    [Fact]
    public void The_summary_leaves_out_empty_fields_and_always_ends_with_the_world() =>
        Assert.Equal("Empire: Ashen Crown\nCapital: Thornby\nWorld: 2003\n", AccountConfirmationView.Text("Ashen Crown", "Thornby", "", 2003));

    /// <summary>
    /// Words before the twelfth place keep a trailing space. Extra words stay together in the last
    /// place, as in "l m n", and the three-word row expects only "a " and "b " to be placed.
    /// </summary>
    [Theory]
    [InlineData("a b c d e f g h i j k l", "a |b |c |d |e |f |g |h |i |j |k |l")]
    [InlineData("a b c", "a |b |-|-|-|-|-|-|-|-|-|-")]
    [InlineData("a b c d e f g h i j k l m n", "a |b |c |d |e |f |g |h |i |j |k |l m n")]
    public void The_phrase_fills_the_twelve_places_in_order(string phrase, string shown)
    {
        var field = new MnemoField();
        // The dash marks places that SetMnemo does not write, so untouched ones show up in the
        // joined text.
        foreach (var word in field.Words) word.Text = "-";
        field.SetMnemo(phrase);
        Assert.Equal(shown, string.Join("|", field.Words.Select(w => w.Text)));
    }
}
