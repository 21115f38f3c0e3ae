using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// The craft's question: the piece drawn and named, one of each trinket it spends, its gold and inspiration, the time
/// it takes, Cancel and Craft. Each kind of craft screen asks with its own form of it, which draws the piece its way.
/// </summary>
public abstract class CraftPopup : UIPopupBase
{
    /// <summary>The height of the piece on the header's band.</summary>
    public const float PieceSize = Metrics.Workshop.CraftPieceSize;

    readonly Label question = Centered(Title("")).Named("question");
    readonly Widget trinkets = Row().Named("trinkets");
    readonly Label gold = Amount("").Named("gold");
    readonly Label inspiration = Amount("").Named("inspiration");
    readonly Label time = Text("").Named("time");
    Widget? costs;

    public Button ConfirmButton { get; } = new Button("Craft", ButtonKind.Primary, GameIcons.Craft).Named("confirm");
    public Button CancelButton { get; } = new Button("Cancel", ButtonKind.Secondary).Named("cancel");

    public string QuestionText => question.Text;

    /// <summary>The piece as the header's band shows it.</summary>
    protected abstract Widget Piece();

    protected override Widget Build()
    {
        question.Fit = TextFit.Wrap;
        CancelButton.Clicked += Close;
        trinkets.HAlign = Align.Center;
        var clock = Row(new Icon("hourglass", Theme.Current.Ink, size: Theme.Current.RowText.Size), time);
        clock.HAlign = Align.Center;
        costs = Row(new ResourceAmount(ResourcesType.Gold, gold), new ResourceAmount(ResourcesType.Inspiration, inspiration));
        costs.HAlign = Align.Center;
        // The piece stands on the header's band in place of its illustration.
        var none = Illustration(GameIcons.Craft);
        none.Visible = false;
        var piece = new Widget([Piece()]) { Width = Length.Auto, Height = Length.Auto };
        return Card(Header(none, behind: piece), question, trinkets, costs, clock, Buttons(CancelButton, ConfirmButton));
    }

    /// <summary>The question and what the craft spends; costs of nothing are not shown.</summary>
    protected void Fill(string text, CraftNeeds needs)
    {
        _ = Root;
        question.Text = text;
        trinkets.Clear();
        foreach (var (name, _, trinket) in needs.Trinkets)
        {
            // A trinket without a definition shows its name and no icon.
            Widget icon = trinket != null ? TrinketIcons.Icon(trinket, Theme.Current.IconDisc) : Caption(name);
            var one = Column(icon, Centered(Text("-1")));
            one.Spacing = 0;
            trinkets.Add(one);
        }
        costs!.Visible = needs.Gold > 0 || needs.Inspiration > 0;
        CraftNeeds.Cost(gold, needs.Gold, needs.GoldShort);
        CraftNeeds.Cost(inspiration, needs.Inspiration, needs.InspirationShort);
        time.Text = Util.GetTimeString2((int)Math.Min(needs.Seconds, int.MaxValue));
    }
}
