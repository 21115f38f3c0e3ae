using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// What an arrived army can do: the action it came for, usable only once the caller says the arrival allows it, or come
/// home.
/// </summary>
public abstract class ArrivedArmyPopup(string action, string actionIcon, string illustration, string title) : UIPopupBase
{
    /// <summary>The action the army came for, named as its label.</summary>
    protected Button Action { get; } = new Button(action, ButtonKind.Primary, actionIcon).Named(action);

    public Button AbortMission { get; } = new Button("Recall", ButtonKind.Secondary, "return-arrow").Named("AbortMission");
    public Button CloseButton { get; } = new Button("Close", ButtonKind.Secondary).Named("Close");

    protected override Widget Build()
    {
        CloseButton.Clicked += Close;
        Action.Enabled = false;
        return Card(Header(Illustration(illustration)), Centered(Compose.Title(title)), Buttons(Action, AbortMission), Buttons(CloseButton));
    }

    /// <summary>Makes the action usable when the arrival allows it; it stays off otherwise.</summary>
    public void SetButton(bool usable)
    {
        _ = Root;
        if (usable) Action.Enabled = true;
    }
}
