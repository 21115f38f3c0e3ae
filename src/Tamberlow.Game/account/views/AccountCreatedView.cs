/*
 * Shows the new capital's city and tile ids on a card whose one button is left for the caller to
 * handle.
 */
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The capital has been founded: its ids, and on into the game.</summary>
public sealed class AccountCreatedView : AccountPageView
{
    readonly Label content = Paragraph("");

    public Button ConfirmButton { get; } = new("Enter your capital");

    public string Content => content.Text;

    protected override Widget Build() => Card("Capital founded", [content], ConfirmButton);

    public void SetContent(int cityId, int tileId)
    {
        _ = Root;
        // The blank after the line break is part of the text: 5 and 90 give " CityID: 5 TileID:
        // 90" as the second line.
        content.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Capital created.\n CityID: {0} TileID: {1}", cityId, tileId);
    }
}
