/*
 * Shows a drafted offer for a last check and passes it to the caller's action when the player
 * confirms. SetPopup stores the draft and the action and fills the labels, and the button handlers
 * wired in Build read those fields only when clicked, so the popup can be filled again with
 * another offer.
 */
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The new offer once more before it is posted: the capital with its crest, both sides and the ratio.</summary>
public sealed class MarketOfferCreatePopup : UIPopupBase
{
    public const string Template = "MarketCreateOfferPopup";

    readonly Label cityName = Text("").Named("cityName");
    readonly Label ratio = Amount("").Named("Ratio");
    readonly ResourceSide give = new("giveResourceAmount", Theme.Current.IconDisc * 0.8f);
    readonly ResourceSide get = new("getResourceAmount", Theme.Current.IconDisc * 0.8f);
    readonly WorkshopCrestIcon crestIcon = new(Theme.Current.IconDisc);
    Action<CreateOfferData>? confirmAction;
    CreateOfferData? data;

    public Button confirm { get; } = new Button("Post offer", ButtonKind.Primary).Named("confirm");
    public Button cancel { get; } = new Button("Cancel", ButtonKind.Secondary).Named("cancel");

    protected override Widget Build()
    {
        cancel.Clicked += () => PopupManager.Hide(this);
        // Closes first, so that a popup opened by the action does not appear while this one is
        // still up.
        confirm.Clicked += () =>
        {
            PopupManager.Hide(this);
            if (data != null) confirmAction?.Invoke(data);
        };
        cityName.Fit = TextFit.Ellipsis;
        cityName.Width = Length.Fill;
        return Card(Header(Illustration(GameIcons.Shop)), Centered(Title("Post this offer?")), Row(crestIcon, cityName).Sized(Length.Fill, Length.Auto),
            Row(Caption("Pay"), give, Spacer(), Caption("Ask"), get).Sized(Length.Fill, Length.Auto),
            Row(Text("Ratio"), Spacer(), ratio).Sized(Length.Fill, Length.Auto), Buttons(cancel, confirm));
    }

    public void SetPopup(CreateOfferData offer, CrestTypeData? crest, Action<CreateOfferData> onConfirm)
    {
        _ = Root;
        (data, confirmAction) = (offer, onConfirm);
        cityName.Text = MyCitiesDataProxy.CapitalCityName ?? "";
        ratio.Text = offer.Ratio ?? "";
        // Without an equipped crest the icon is left as it was.
        if (crest != null) crestIcon.Refresh(crest);
        // The cast drops any fraction, so 200.9 shows as 200, in line with the whole units that
        // PostOfferCommand.Sides sends.
        give.Set(offer.PayResource, (long)offer.PayAmount);
        get.Set(offer.GetResource, (long)offer.GetAmount);
    }
}
