using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The sign-up form: empire name, capital name, and the e-mail address twice; confirm opens only when all are valid.</summary>
public sealed class SignUpPageView : AccountPageView
{
    /// <summary>The chain keeps a capital's name in 32 bytes.</summary>
    public const int CapitalNameBytes = 32;

    public SignUpPageView()
    {
        EmpireNameField = new(new AccountTextInput(EmpireNameLabel));
        CapitalNameField = new(new AccountTextInput(CapitalNameLabel)) { MaxUtf8Bytes = CapitalNameBytes };
        EmailField = new(new AccountTextInput(EmailLabel), AccountInputField.AccountInputFieldType.Email);
        EmailConfirmField = new(new AccountTextInput(EmailConfirmLabel), AccountInputField.AccountInputFieldType.EmailConfirm, EmailField);
        // A red input alone does not say what is wrong: each e-mail input says it under itself until it is typed in again.
        Explain(EmailField, EmailMessage);
        Explain(EmailConfirmField, ConfirmMessage);
    }

    /// <summary>Each field's name, over it and as its placeholder, so a filled field still says what it holds.</summary>
    public const string EmpireNameLabel = "Empire name", CapitalNameLabel = "Capital name", EmailLabel = "E-mail address", EmailConfirmLabel = "E-mail address again";

    public const string WrongEmailFormat = "Wrong email format!";
    public const string DoubleCheck = "Please double check!";

    public Label EmailMessage { get; } = Message(WrongEmailFormat);

    public Label ConfirmMessage { get; } = Message(DoubleCheck);

    static Label Message(string text) => new(text, Theme.Current.CaptionText.WithColor(Theme.Current.LossOnPanel)) { Visible = false };

    static void Explain(AccountInputField field, Label message)
    {
        field.onFailed += _ => message.Visible = true;
        field.onSucess += _ => message.Visible = false;
        field.Input.Changed += _ => message.Visible = false;
    }

    public AccountInputField EmpireNameField { get; }

    public AccountInputField CapitalNameField { get; }

    public AccountInputField EmailField { get; }

    public AccountInputField EmailConfirmField { get; }

    public AccountInputField[] Verified => [EmpireNameField, CapitalNameField, EmailField, EmailConfirmField];

    public Button ConfirmButton { get; } = new("Next");

    public Button BackButton { get; } = new("Back", ButtonKind.Secondary) { AnswersEscape = true };

    public string EmpireName => EmpireNameField.Input.Text;

    public string CapitalName => CapitalNameField.Input.Text;

    public string Email => EmailField.Input.Text;

    /// <summary>Under the capital's name: how many letters it may still take, counted as the player types.</summary>
    public Label NameHint { get; } = Caption("").Named("nameHint");

    /// <summary>The words under the capital's name for a text typed so far; an accented letter or a sign takes the room of two or more.</summary>
    public static (string Text, bool Over) NameRoom(string name)
    {
        int used = System.Text.Encoding.UTF8.GetByteCount(name), left = CapitalNameBytes - used;
        const string Note = " An accented letter counts as two.";
        if (used == 0) return ("A capital's name holds up to " + Util.Amount(CapitalNameBytes) + " letters." + Note, false);
        if (left >= 0) return (Util.Amount(left) + " of " + Util.Amount(CapitalNameBytes) + " letters left." + Note, false);
        return (Util.Amount(-left) + (left == -1 ? " letter" : " letters") + " too long." + Note, true);
    }

    void CountName(string name)
    {
        var (text, over) = NameRoom(name);
        NameHint.Text = text;
        NameHint.Style = over ? Theme.Current.CaptionText.WithColor(Theme.Current.LossOnPanel) : Theme.Current.CaptionText;
    }

    protected override Widget Build()
    {
        var hint = NameHint;
        hint.Fit = TextFit.Wrap;
        hint.Width = Length.Fill;
        CapitalNameField.Input.Changed += CountName;
        CountName(CapitalNameField.Input.Text);
        ConfirmButton.EnableUnless(FillIn);
        return Card(Title("Name your empire"), Metrics.Account.WideCardWidth,
            [Labelled(EmpireNameLabel, EmpireNameField), Labelled(CapitalNameLabel, CapitalNameField), hint, Labelled(EmailLabel, EmailField), EmailMessage,
                Labelled(EmailConfirmLabel, EmailConfirmField), ConfirmMessage], BackButton, ConfirmButton);
    }

    static Widget Labelled(string label, AccountInputField field)
    {
        var named = Column(Caption(label), field.Input);
        named.Width = Length.Fill;
        named.Spacing = Theme.Current.SmallGap / 2;
        return named;
    }

    /// <summary>Opens confirm as soon as all four inputs would pass, so the last keystroke, not leaving the input, opens it.</summary>
    public void RefreshConfirm() => ConfirmButton.EnableUnless(Verified.All(f => f.IsValid()) ? null : FillIn);

    /// <summary>Why Next is off until every field passes.</summary>
    public const string FillIn = "Fill in all four fields first.";

    /// <summary>Checks all four inputs, so each shows its colour, and opens confirm when all pass.</summary>
    public bool Verify()
    {
        bool all = true;
        foreach (var field in Verified) all &= field.Verify();
        ConfirmButton.EnableUnless(all ? null : FillIn);
        return all;
    }
}
