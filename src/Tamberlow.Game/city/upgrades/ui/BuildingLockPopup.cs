using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>Says what a locked building needs before it may be built; either button closes it.</summary>
public sealed class BuildingLockPopup : UIPopupBase
{
    public const string Template = "BuildingLockPopup";

    readonly Icon icon = Illustration("padlock");
    readonly Label text = Centered(Compose.Text("")).Named("text");

    public string Message => text.VisibleText ?? "";

    protected override Widget Build()
    {
        text.Fit = TextFit.Wrap;
        var ok = Listed(this, new Button("OK").Named("ok"));
        var close = Listed(this, new Button("Close", ButtonKind.Secondary).Named("close"));
        ok.Clicked += Close;
        close.Clicked += Close;
        return Card(Header(icon, Mood.Bad), text, Buttons(close, ok));
    }

    public void SetData(string iconName, string message)
    {
        icon.IconName = iconName;
        text.SetMarkup(message);
    }
}
