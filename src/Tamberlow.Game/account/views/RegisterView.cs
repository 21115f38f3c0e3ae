/*
 * Offers the choice between a new wallet and an existing phrase; it only lays out the card and
 * exposes its buttons, so the caller must attach what each one does.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>Sign up with a new wallet, or log in with a recovery phrase.</summary>
public sealed class RegisterView : AccountPageView
{
    public Button SignUpButton { get; } = new("Sign up");

    public Button LoginButton { get; } = new("Login", ButtonKind.Secondary);

    public Button BackButton { get; } = new("Back", ButtonKind.Secondary) { AnswersEscape = true };

    /// <summary>
    /// Three buttons make Card stretch them across the row.
    /// </summary>
    protected override Widget Build() => Card("Join Tamberlow",
        [Paragraph("New here? Sign up and the game makes your wallet: twelve words that are the key to your empire."),
         Paragraph("Played before? Log in with the twelve words you wrote down.")],
        BackButton, LoginButton, SignUpButton);
}
