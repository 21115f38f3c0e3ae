using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The border gallery: every border the player holds, the free one first, with the one in use marked and an Equip for each other.</summary>
public sealed class BorderGalleryView : FramedView
{
    readonly Widget list = Column();

    public event Action<int>? EquipChosen;

    protected override Widget Build()
    {
        list.Width = Length.Fill;
        var page = Panel(Title("Choose Border"), list);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    public static string NameOf(BorderTypeData border) =>
        border.TokenID <= 0 ? "Default Border" : $"{border.Outlayer} & {border.InnerLayer} Border";

    /// <summary>One row a border, in the order given; the equipped one says "In use".</summary>
    public void Show(IEnumerable<BorderTypeData> borders, int equipped)
    {
        list.Clear();
        foreach (var border in borders)
        {
            int id = Math.Max(border.TokenID, 0);
            Widget end;
            if (id == Math.Max(equipped, 0))
            {
                end = Caption("In use").Named("InUse" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                var equip = new Button("Equip", ButtonKind.Secondary).Named("Equip" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
                equip.Clicked += () => EquipChosen?.Invoke(id);
                end = equip;
            }
            var name = Text(NameOf(border));
            name.Width = Length.Fill;
            list.Add(PanelRow(name, end).Sized(Length.Fill, Length.Auto));
        }
    }
}

/// <summary>Reads the player's borders when the gallery opens and equips the one chosen; the planet redraws on the answer.</summary>
public sealed class BorderGalleryMediator : Mediator
{
    public new const string NAME = nameof(BorderGalleryMediator);

    readonly BorderGalleryView view;

    public BorderGalleryMediator(BorderGalleryView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            Redraw();
            SendNotification(CheckOwnedAndEquippedBordersCommand.Name);
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "WorkshopGallery");
        });
        view.EquipChosen += id => SendNotification(EquipBorderCommand.Name, id);
    }

    void Redraw()
    {
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>() is not { } gallery) return;
        var owned = gallery.GetOwnedBorderData();
        IEnumerable<BorderTypeData> rows = owned.Count > 0 ? owned.Values.OrderBy(b => b.TokenID) : [CosmeticDefaults.Border()];
        view.Show(rows, gallery.GetEquippedBorderData());
    }

    public override IList<string> ListNotificationInterests() => [FirstSyncNames.BorderAnswer, EquipNames.EquipBorderCallback];

    public override void HandleNotification(INotification notification) => Redraw();
}
