using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A page of the road into the game: one card centred over the planet, with its title, its content and a row of buttons,
/// placed on the screens layer while its object is enabled.
/// </summary>
public abstract class AccountPageView : UIViewBase
{
    protected static float CardWidth => Metrics.Account.CardWidth;

    /// <summary>The card: a title, the content, then the buttons side by side at the bottom.</summary>
    protected static Widget Card(string title, Widget[] content, params Button[] buttons) => Card(Title(title), CardWidth, content, buttons);

    protected static Widget Card(Label title, float width, Widget[] content, params Button[] buttons)
    {
        var card = Panel([title, .. content]);
        card.Width = width;
        card.HAlign = Align.Center;
        card.VAlign = Align.Center;
        title.HAlign = Align.Center;
        if (buttons.Length > 0)
        {
            var row = Row([.. buttons]);
            row.HAlign = Align.Center;
            row.Margin = new Thickness(0, Theme.Current.SmallGap, 0, 0);
            // Two buttons keep their width; three share the card's, as three of that width would stick out of it.
            if (buttons.Length > 2) row.Width = Length.Fill;
            foreach (var button in buttons) button.Width = buttons.Length > 2 ? Length.Fill : Metrics.Account.ButtonWidth;
            card.Add(row);
        }
        return Stack(card);
    }

    /// <summary>A paragraph that wraps within the card.</summary>
    internal static Label Paragraph(string text)
    {
        var label = Text(text);
        label.Width = Length.Fill;
        label.Fit = TextFit.Wrap;
        return label;
    }

    protected override void OnEnable() => GameUi.Place(this, GameUi.ScreensLayer);

    // The frame waits pulled down while the road runs: the card is centred in the height above its handle, so that
    // the handle never stands over the card's foot.
    protected override void LateUpdate(float deltaTime)
    {
        if (Root.Layer is not { } layer) return;
        float px = layer.PxPerUnit, height = layer.CanvasSize.Height;
        float room = FreeAreaLens.Covered() is { } frame && frame.Top / px > height / 2 ? Math.Max(0, height - frame.Top / px) : 0;
        if (Root.Padding.Bottom != room) Root.Padding = new Thickness(0, 0, 0, room);
    }

    protected override void OnDisable() => GameUi.Remove(this);
}
