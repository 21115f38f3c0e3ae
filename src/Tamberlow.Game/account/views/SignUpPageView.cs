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
        EmpireNameField = new(new AccountTextInput("Empire name"));
        CapitalNameField = new(new AccountTextInput("Capital name")) { MaxUtf8Bytes = CapitalNameBytes };
        EmailField = new(new AccountTextInput("E-mail address"), AccountInputField.AccountInputFieldType.Email);
        EmailConfirmField = new(new AccountTextInput("E-mail address again"), AccountInputField.AccountInputFieldType.EmailConfirm, EmailField);
    }

    public AccountInputField EmpireNameField { get; }

    public AccountInputField CapitalNameField { get; }

    public AccountInputField EmailField { get; }

    public AccountInputField EmailConfirmField { get; }

    public AccountInputField[] Verified => [EmpireNameField, CapitalNameField, EmailField, EmailConfirmField];

    public Button ConfirmButton { get; } = new("Next");

    public Button BackButton { get; } = new("Back", ButtonKind.Secondary);

    public string EmpireName => EmpireNameField.Input.Text;

    public string CapitalName => CapitalNameField.Input.Text;

    public string Email => EmailField.Input.Text;

    protected override Widget Build()
    {
        var hint = Caption("A capital's name holds up to 32 bytes: most letters take one, accented letters two.");
        hint.Fit = TextFit.Wrap;
        hint.Width = Length.Fill;
        ConfirmButton.Enabled = false;
        return Card(Title("Name your empire"), Theme.Px(600),
            [EmpireNameField.Input, CapitalNameField.Input, hint, EmailField.Input, EmailConfirmField.Input], BackButton, ConfirmButton);
    }

    /// <summary>Opens confirm as soon as all four inputs would pass, so the last keystroke, not leaving the input, opens it.</summary>
    public void RefreshConfirm() => ConfirmButton.Enabled = Verified.All(f => f.IsValid());

    /// <summary>Checks all four inputs, so each shows its colour, and opens confirm when all pass.</summary>
    public bool Verify()
    {
        bool all = true;
        foreach (var field in Verified) all &= field.Verify();
        ConfirmButton.Enabled = all;
        return all;
    }
}
