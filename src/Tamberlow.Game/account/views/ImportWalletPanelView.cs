using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>Log in with a recovery phrase: one line for the twelve words, cancel and confirm.</summary>
public sealed class ImportWalletPanelView : AccountPageView
{
    public TextInput Input { get; } = new("Type your twelve words, separated by spaces");

    public Button ConfirmButton { get; } = new("Log in");

    public Button CancelButton { get; } = new("Back", ButtonKind.Secondary) { AnswersEscape = true };

    protected override Widget Build()
    {
        Input.Width = Length.Fill;
        Input.Height = Theme.Current.FieldHeight;
        return Card(Compose.Title("Log in with your phrase"), Metrics.Account.ImportCardWidth,
            [Paragraph("Your twelve words open the same empire on any device."), Input], CancelButton, ConfirmButton);
    }

    /// <summary>The text exactly as typed.</summary>
    public string GetMnemo() => Input.Text;
}
