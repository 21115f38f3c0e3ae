using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The start of the welcome road for a wallet without an empire: on to choosing a region, or back to sign-up and login.</summary>
public sealed class WelcomebackView : AccountPageView
{
    public Button ConfirmButton { get; } = new("Choose a world");

    public Button BackButton { get; } = new("Back", ButtonKind.Secondary) { AnswersEscape = true };

    protected override Widget Build() => Card("Found your empire",
        [Paragraph("Your wallet is ready. Choose a region and a world, name your empire and its capital, and your capital rises on the planet.")],
        BackButton, ConfirmButton);
}
