using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>A short note of the city screens that is neither a success nor an error, such as a refused third upgrade; OK closes it.</summary>
public sealed class CityNoticePopup : UIPopupBase
{
    public const string Template = "CityNoticePopup";

    protected override Widget Build()
    {
        var message = Body(this, "message");
        var ok = Listed(this, new Button("OK").Named("ok"));
        ok.Clicked += Close;
        return Card(Header(Illustration("hourglass")), message, Buttons(ok));
    }

    /// <summary>Shows a note, not queued.</summary>
    public static CityNoticePopup? Show(string message)
    {
        var popup = CityPopups.Show<CityNoticePopup>(Template);
        popup?.SetTexts(message);
        return popup;
    }
}
