using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The question before a rename: the new name and its cost in gold, red and unconfirmable when the gold is short.</summary>
public sealed class ChangeNameConfirmPopup : UIPopupBase
{
    public const string Template = "ChangeNameConfirmPopup";

    /// <summary>The cost's colour when it can be paid, and when it cannot.</summary>
    public static readonly Color Payable = GameTheme.PlainFigure;

    Label? content, cost;
    Button? confirm;

    public Label ContentText => content ?? throw new InvalidOperationException("The popup is not built yet.");

    public Label CostText => cost ?? throw new InvalidOperationException("The popup is not built yet.");

    public Button ConfirmButton => confirm ?? throw new InvalidOperationException("The popup is not built yet.");

    protected override Widget Build()
    {
        TextSprites.Install();
        content = Centered(Compose.Text("")).Named("content");
        content.Fit = TextFit.Wrap;
        cost = Centered(Compose.Text("")).Named("cost");
        confirm = Listed(this, new Button("Confirm").Named("confirm"));
        var cancel = Listed(this, new Button("Cancel", ButtonKind.Secondary).Named("cancel"));
        confirm.Clicked += Close;
        cancel.Clicked += Close;
        return Card(Header(Illustration(GameIcons.Resources[ResourcesType.Gold])), content, cost, Buttons(cancel, confirm));
    }

    /// <summary>Sets the question and the cost (followed by the gold icon); only a cost that can be paid lets it confirm.</summary>
    public void Refresh(string contentText, string costText, bool canConfirm)
    {
        _ = Root;
        ContentText.Text = contentText;
        CostText.SetMarkup(costText + " <sprite=101>");
        CostText.Style = CostText.Style.WithColor(canConfirm ? Payable : Theme.Current.CannotAfford);
        ConfirmButton.EnableUnless(canConfirm ? null : "Not enough gold in your capital.");
    }
}
