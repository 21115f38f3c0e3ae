using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The common yes-or-no question: its text.</summary>
public sealed class CommonCheckPopup : UIPopupBase
{
    public required Label text { get; init; }

    public void SetText(string message) => text.Text = message;
}
