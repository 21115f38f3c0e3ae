using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>What an arrived own move can do: garrison where it stands, or come home.</summary>
public sealed class MovementConfirmPopup : UIPopupBase
{
    public const string Template = "BarracksMovementMission";

    public Button Garrison { get; } = new Button("Garrison", ButtonKind.Primary, "castle").Named("Garrison");
    public Button AbortMission { get; } = new Button("Recall", ButtonKind.Secondary, "return-arrow").Named("AbortMission");
    public Button CloseButton { get; } = new Button("Close", ButtonKind.Secondary).Named("Close");

    protected override Widget Build()
    {
        CloseButton.Clicked += Close;
        // Only an arrival at an own settlement makes it usable.
        Garrison.Enabled = false;
        return Card(Header(Illustration("walking-boot")), Centered(Compose.Title("Your army has arrived")), Buttons(Garrison, AbortMission), Buttons(CloseButton));
    }

    public void SetButton(bool garrison)
    {
        _ = Root;
        if (garrison) Garrison.Enabled = true;
    }
}
