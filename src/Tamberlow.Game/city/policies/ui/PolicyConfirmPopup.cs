using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// Asks to confirm enacting or rescinding a policy, filled by position: its question, the points it takes or gives,
/// its time and the six resource costs, the policy's picture, and confirm and cancel, each of which closes it.
/// </summary>
public sealed class PolicyConfirmPopup : UIPopupBase
{
    public const string EnactTemplate = "PolicyEnactPopup", RescindTemplate = "PolicyRescindPopup";

    protected override Widget Build()
    {
        var question = Heading(this, "question");
        question.Fit = TextFit.Wrap;
        var points = Listed(this, Amount("").Named("points"));
        var time = Listed(this, Amount("").Named("time"));
        var costs = Enumerable.Range(0, CityData.ResourceCount).Select(r => new ResourceChip((ResourcesType)r)).ToList();
        foreach (var chip in costs) Labels.Add(chip.Figure);
        var picture = Illustration("scroll-unfurled");
        Images.Add(picture);
        var confirm = PopupCards.Listed(this, new Button("Confirm").Named("confirm"));
        var cancel = PopupCards.Listed(this, new Button("Cancel", ButtonKind.Secondary).Named("cancel"));
        confirm.Clicked += Close;
        cancel.Clicked += Close;
        var figures = Row(new Icon("scroll-unfurled", Theme.Current.Ink, size: Theme.Current.IconDisc * 0.7f), points,
            new Icon("hourglass", Theme.Current.Ink, size: Theme.Current.IconDisc * 0.7f), time);
        figures.HAlign = Align.Center;
        var grid = Grid(3, [.. costs]);
        grid.HAlign = Align.Center;
        return Card(Header(picture), question, figures, grid, Buttons(cancel, confirm));
    }

    static Label Listed(Engine.Views.Popup popup, Label label)
    {
        popup.Labels.Add(label);
        return label;
    }
}
