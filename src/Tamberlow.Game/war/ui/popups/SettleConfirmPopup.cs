using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>What an arrived settler army can do: found its town when the tile is still free, or come home.</summary>
public sealed class SettleConfirmPopup : UIPopupBase
{
    public const string Template = "BarracksSettleMission";

    public Button Settle { get; } = new Button("Settle", ButtonKind.Primary, "house").Named("Settle");
    public Button AbortMission { get; } = new Button("Recall", ButtonKind.Secondary, "return-arrow").Named("AbortMission");
    public Button CloseButton { get; } = new Button("Close", ButtonKind.Secondary).Named("Close");

    protected override Widget Build()
    {
        CloseButton.Clicked += Close;
        Settle.Enabled = false;
        return Card(Header(Illustration("house")), Centered(Compose.Title("Your settlers have arrived")), Buttons(Settle, AbortMission), Buttons(CloseButton));
    }

    public void SetButton(bool settle)
    {
        _ = Root;
        if (settle) Settle.Enabled = true;
    }
}
