using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>Says what a locked building needs before it may be built; its one button (or Escape) closes it.</summary>
public sealed class BuildingLockPopup : UIPopupBase
{
    public const string Template = "BuildingLockPopup";

    readonly Icon icon = Illustration("padlock");
    readonly Label text = Centered(Compose.Text("")).Named("text");

    public string Message => text.VisibleText ?? "";

    protected override Widget Build()
    {
        text.Fit = TextFit.Wrap;
        // A notice has one way out: a second button that did the same only asked the player to choose.
        var ok = Listed(this, new Button("OK") { AnswersEscape = true }.Named("ok"));
        ok.Clicked += Close;
        return Card(Header(icon, Mood.Bad), text, Buttons(ok));
    }

    public void SetData(string iconName, string message)
    {
        icon.IconName = iconName;
        text.SetMarkup(message);
    }
}
