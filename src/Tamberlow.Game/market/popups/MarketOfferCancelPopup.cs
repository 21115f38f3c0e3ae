/*
 * Asks for confirmation before an offer is withdrawn, running the action given to SetPopup on
 * confirm and only closing on the other button.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>Asks before an own open offer is withdrawn; only its confirm cancels the offer.</summary>
public sealed class MarketOfferCancelPopup : UIPopupBase
{
    public const string Template = "MarketOfferCancelPopup";

    Action? cancelAction;

    public Button cancelButton { get; } = new Button("Keep it", ButtonKind.Secondary).Named("cancelButton");
    public Button confirmButton { get; } = new Button("Withdraw", ButtonKind.Danger).Named("confirmButton");

    protected override Widget Build()
    {
        cancelButton.Clicked += () => PopupManager.Hide(this);
        // The action runs before the popup closes, so an action that throws leaves it open.
        confirmButton.Clicked += () =>
        {
            cancelAction?.Invoke();
            PopupManager.Hide(this);
        };
        var text = Centered(Compose.Text("The caravan comes home and the held resources return to the capital."));
        text.Fit = TextFit.Wrap;
        return Card(Header(Illustration(GameIcons.Shop), Mood.Bad), Centered(Compose.Title("Withdraw this offer?")), text, Buttons(cancelButton, confirmButton));
    }

    public void SetPopup(Action cancel)
    {
        // Reading Root makes sure the buttons are wired before the action is stored; a later call
        // replaces the action.
        _ = Root;
        cancelAction = cancel;
    }
}
