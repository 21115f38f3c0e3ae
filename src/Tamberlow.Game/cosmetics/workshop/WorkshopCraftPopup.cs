using Tamberlow.Engine.Views;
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
    public const float PieceSize = 34;

    readonly Label question = Centered(Title("")).Named("question");
    readonly Widget trinkets = Row().Named("trinkets");
    readonly Label gold = Amount("").Named("gold");
    readonly Label inspiration = Amount("").Named("inspiration");
    readonly Label time = Caption("").Named("time");
    Widget? costs;

    public Button ConfirmButton { get; } = new Button("Craft", ButtonKind.Primary, "anvil").Named("confirm");
    public Button CancelButton { get; } = new Button("Cancel", ButtonKind.Secondary).Named("cancel");

    public string QuestionText => question.Text;

    /// <summary>The piece as the header's band shows it.</summary>
    protected abstract Widget Piece();

    protected override Widget Build()
    {
        question.Fit = TextFit.Wrap;
        CancelButton.Clicked += Close;
        trinkets.HAlign = Align.Center;
        var clock = Row(new Icon("hourglass", Theme.Current.Ink, size: Theme.Current.IconDisc * 0.6f), time);
        clock.HAlign = Align.Center;
        costs = Row(new ResourceAmount(ResourcesType.Gold, gold), new ResourceAmount(ResourcesType.Inspiration, inspiration));
        costs.HAlign = Align.Center;
        // The piece stands on the header's band in place of its illustration.
        var none = Illustration("anvil");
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

/// <summary>The craft's question for an architecture or a clothing: the look in 3D beside the icon of its building or unit type.</summary>
public sealed class WorkshopCraftPopup : CraftPopup
{
    public const string Template = "WorkshopCraftPopup";

    readonly ModelPreview model = new ModelPreview { Width = PieceSize * 1.6f, Height = PieceSize }.Named("model");
    readonly Icon kind = new Icon("", size: Theme.Current.IconDisc * 0.8f).Named("kind");

    protected override Widget Piece() =>
        new Widget([model, kind]) { Layout = new LinearLayout(true), Width = Length.Auto, Height = Length.Auto, Spacing = Theme.Current.SmallGap };

    public void Fill(string text, Engine.Rendering.Mesh? look, string? kindIcon, CraftNeeds needs)
    {
        Fill(text, needs);
        model.Model = look;
        kind.IconName = kindIcon ?? "";
        kind.Visible = kindIcon != null;
    }
}

/// <summary>The craft's question for a crest: the crest drawn as designed.</summary>
public sealed class WorkshopCraftCrestsPopup : CraftPopup
{
    public const string Template = "WorkshopCraftCrestsPopup";

    readonly WorkshopCrestIcon crest = new WorkshopCrestIcon(PieceSize).Named("crest");

    protected override Widget Piece() => crest;

    public void Fill(CrestTypeData design, string text, CraftNeeds needs)
    {
        Fill(text, needs);
        crest.Refresh(design);
    }
}

/// <summary>The craft's question for a border: the border icon tinted with the two rings as designed.</summary>
public sealed class WorkshopCraftBorderPopup : CraftPopup
{
    public const string Template = "WorkshopCraftBorderPopup";

    readonly WorkshopBorderIcon border = new WorkshopBorderIcon(PieceSize).Named("border");

    protected override Widget Piece() => border;

    public void Fill(BorderTypeData design, string text, CraftNeeds needs)
    {
        Fill(text, needs);
        border.Refresh(design);
    }
}

/// <summary>The workshop's popups: their templates, added to the popup service once per host, and how each opens.</summary>
public static class WorkshopPopups
{
    static readonly PopupSet set = new(WorkshopCraftPopup.Template, host =>
    {
        PopupManager.Add<WorkshopCraftPopup>(host, WorkshopCraftPopup.Template);
        PopupManager.Add<WorkshopCraftCrestsPopup>(host, WorkshopCraftCrestsPopup.Template);
        PopupManager.Add<WorkshopCraftBorderPopup>(host, WorkshopCraftBorderPopup.Template);
    });

    /// <summary>A fresh craft popup of a template, not yet shown.</summary>
    public static T Create<T>(string template) where T : CraftPopup => set.Create<T>(template);

    extension(PopupManager)
    {
        /// <summary>An architecture's or clothing's craft question, not queued; Craft runs <paramref name="confirm"/>, Cancel closes it.</summary>
        public static WorkshopCraftPopup ShowWorkshopCraftPopup(string text, Engine.Rendering.Mesh? look, string? kindIcon, CraftNeeds needs, Action confirm) =>
            set.Show<WorkshopCraftPopup>(WorkshopCraftPopup.Template, queued: false, p =>
            {
                p.Fill(text, look, kindIcon, needs);
                p.ConfirmButton.Clicked += confirm;
            });

        /// <summary>A crest's craft question with the crest drawn, not queued.</summary>
        public static WorkshopCraftCrestsPopup ShowCraftCrestsPopup(CrestTypeData design, string text, CraftNeeds needs, Action confirm) =>
            set.Show<WorkshopCraftCrestsPopup>(WorkshopCraftCrestsPopup.Template, queued: false, p =>
            {
                p.Fill(design, text, needs);
                p.ConfirmButton.Clicked += confirm;
            });

        /// <summary>A border's craft question with its rings drawn, not queued.</summary>
        public static WorkshopCraftBorderPopup ShowCraftBorderPopup(BorderTypeData design, string text, CraftNeeds needs, Action confirm) =>
            set.Show<WorkshopCraftBorderPopup>(WorkshopCraftBorderPopup.Template, queued: false, p =>
            {
                p.Fill(design, text, needs);
                p.ConfirmButton.Clicked += confirm;
            });
    }
}
