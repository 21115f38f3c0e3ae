using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// The craft's question: the piece drawn and named, one of each trinket it spends, its gold and inspiration, the time
/// it takes, Cancel and Craft. The craft screens of every kind ask with it.
/// </summary>
public sealed class WorkshopCraftPopup : UIPopupBase
{
    public const string Template = "WorkshopCraftPopup";

    /// <summary>The height of the piece on the header's band.</summary>
    public const float PieceSize = 34;

    /// <summary>A building or unit look as the popup draws it, in 3D on the band.</summary>
    public static Widget ModelPiece(Engine.Rendering.Mesh? look) => new ModelPreview { Model = look, Width = PieceSize * 1.6f, Height = PieceSize };

    readonly Label question = Centered(Title("")).Named("question");
    readonly Icon anvil = Illustration("anvil");
    readonly Widget picture = new() { Width = Length.Auto, Height = Length.Auto };
    readonly Widget trinkets = Row().Named("trinkets");
    readonly Label gold = Amount("").Named("gold");
    readonly Label inspiration = Amount("").Named("inspiration");
    readonly Label time = Caption("").Named("time");
    Widget? costs;

    public Button ConfirmButton { get; } = new Button("Craft", ButtonKind.Primary, "anvil").Named("confirm");
    public Button CancelButton { get; } = new Button("Cancel", ButtonKind.Secondary).Named("cancel");

    public string QuestionText => question.Text;

    protected override Widget Build()
    {
        question.Fit = TextFit.Wrap;
        CancelButton.Clicked += Close;
        trinkets.HAlign = Align.Center;
        var clock = Row(new Icon("hourglass", Theme.Current.Ink, size: Theme.Current.IconDisc * 0.6f), time);
        clock.HAlign = Align.Center;
        costs = Row(new ResourceAmount(ResourcesType.Gold, gold), new ResourceAmount(ResourcesType.Inspiration, inspiration));
        costs.HAlign = Align.Center;
        // The piece stands on the header's band; without one the band shows the anvil.
        return Card(Header(anvil, behind: picture), question, trinkets, costs, clock, Buttons(CancelButton, ConfirmButton));
    }

    /// <summary>The piece and what its craft spends; costs of nothing are not shown.</summary>
    public void Fill(string text, Widget? piece, CraftNeeds needs)
    {
        _ = Root;
        question.Text = text;
        picture.Clear();
        if (piece != null) picture.Add(piece);
        picture.Visible = piece != null;
        anvil.Visible = piece == null;
        trinkets.Clear();
        foreach (var (name, _, trinket) in needs.Trinkets)
        {
            // A trinket without a definition shows its name and no icon.
            Widget icon = trinket != null ? TrinketIcons.Icon(trinket, Theme.Current.IconDisc * 0.7f) : Caption(name);
            var one = Column(icon, Centered(Caption("-1")));
            one.Spacing = 0;
            trinkets.Add(one);
        }
        costs!.Visible = needs.Gold > 0 || needs.Inspiration > 0;
        CraftNeeds.Cost(gold, needs.Gold, needs.GoldShort);
        CraftNeeds.Cost(inspiration, needs.Inspiration, needs.InspirationShort);
        time.Text = Util.GetTimeString2((int)Math.Min(needs.Seconds, int.MaxValue));
    }
}

/// <summary>The workshop's popups: their templates, added to the popup service once per host, and how each opens.</summary>
public static class WorkshopPopups
{
    static readonly PopupSet set = new(WorkshopCraftPopup.Template, host => PopupManager.Add<WorkshopCraftPopup>(host, WorkshopCraftPopup.Template));

    /// <summary>A fresh craft popup, not yet shown.</summary>
    public static WorkshopCraftPopup CreateCraftPopup() => set.Create<WorkshopCraftPopup>(WorkshopCraftPopup.Template);

    extension(PopupManager)
    {
        /// <summary>The craft's question, not queued; Craft runs <paramref name="confirm"/>, Cancel closes it.</summary>
        public static WorkshopCraftPopup ShowWorkshopCraftPopup(string text, Widget? piece, CraftNeeds needs, Action confirm) =>
            set.Show<WorkshopCraftPopup>(WorkshopCraftPopup.Template, queued: false, p =>
            {
                p.Fill(text, piece, needs);
                p.ConfirmButton.Clicked += confirm;
            });
    }
}
