using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// One of the two confirmations after the phrase is shown: the phrase again, a check box that must be ticked to confirm,
/// and cancel. The first also offers to keep a picture of the phrase, off unless the player turns it on.
/// </summary>
public sealed class ConfirmWalletPopup : UIPopupBase
{
    public const string SnapshotTemplate = "CreateWalletSnapshot";
    public const string FinalConfirmTemplate = "CreateWalletFinalConfirm";
    public const string PictureWarning = "The picture shows your twelve words to anyone who can open your pictures. Keep it only where nobody else looks.";

    readonly Label title = Title("");
    readonly Label message = AccountPageView.Paragraph("");

    public MnemoField MnemoField { get; } = new();

    public Toggle CheckBox { get; } = new("I have written down my twelve words");

    public Toggle SavePicture { get; } = new("Also save a picture of the words");

    public Label PictureNote { get; } = AccountPageView.Paragraph(PictureWarning);

    public Button ConfirmButton { get; } = new("Confirm");

    public Button CancelButton { get; } = new("Cancel", ButtonKind.Secondary);

    protected override Widget Build()
    {
        PictureNote.Style = Theme.Current.CaptionText.WithColor(Theme.Current.LossOnPanel);
        CheckBox.Width = SavePicture.Width = Length.Fill;
        // The captions take the row's width, so a caption is never cut short of the room the card gives it.
        CheckBox.Caption!.Width = SavePicture.Caption!.Width = Length.Fill;
        var panel = Panel(title, message, MnemoField.Build(), CheckBox, SavePicture, PictureNote);
        panel.Width = Metrics.Account.ConfirmCardWidth;
        title.HAlign = Align.Center;
        var row = Row(CancelButton, ConfirmButton);
        row.HAlign = Align.Center;
        CancelButton.Width = ConfirmButton.Width = Metrics.Account.ButtonWidth;
        panel.Add(row);
        return panel;
    }

    /// <summary>Fills the popup for its step: the snapshot step offers the picture, the final step does not.</summary>
    public void Fill(string template, string phrase)
    {
        _ = Root;
        bool snapshot = template == SnapshotTemplate;
        title.Text = snapshot ? "Keep your words safe" : "Last check";
        message.Text = snapshot
            ? "Check that what you wrote down matches these words, in this order."
            : "Without these words your empire cannot be opened on another device. Go on only when they are safe.";
        CheckBox.Caption!.Text = snapshot ? "I have written down my twelve words" : "Nobody can restore my words for me";
        SavePicture.Visible = PictureNote.Visible = snapshot;
        SavePicture.SetWithoutNotify(false);
        MnemoField.SetMnemo(phrase);
    }
}
