using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The course of a gallery page: it reads the player's pieces of its kind when it opens, draws one row a piece with the
/// one in use marked (leaving out those the player has on offer at the token market, which can't be equipped), previews the row chosen (and the piece worn again when none is), equips the one chosen and draws
/// again on the equip's and the check's answers, which end the preview; its Craft opens the craft screen of its kind.
/// </summary>
public abstract class CosmeticGalleryMediator : Mediator
{
    readonly CosmeticGalleryView view;

    protected CosmeticGalleryMediator(string name, CosmeticGalleryView view) : base(name, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            Opened();
            view.SetWorkshopLevel(WorkshopState.Level);
            Redraw();
            SendNotification(CheckName);
            TutorialManager.TriggerEvent(TriggerType.OpenUI, "WorkshopGallery");
        });
        view.EquipChosen += Equip;
        view.CraftChosen += () => UIEvent.Send(WorkshopUi.CraftEvent(view.Kind));
        view.RowChosen += (id, on) =>
        {
            // A row switched off as another comes on reports first: the preview ends on the new choice.
            if (on) Preview(id);
            else if (view.Chosen == null) Unpreview();
        };
        view.AddHideListener(Unpreview);
    }

    /// <summary>Shows the piece of a row as it would look worn.</summary>
    protected abstract void Preview(int id);

    /// <summary>Shows what is worn again.</summary>
    protected abstract void Unpreview();

    protected static WorkshopGalleryProxy? Gallery => TB_Facade.GetProxy<WorkshopGalleryProxy>();

    /// <summary>The owned-and-equipped check of the kind.</summary>
    protected abstract string CheckName { get; }

    protected abstract string CheckAnswer { get; }

    protected abstract string EquipAnswer { get; }

    /// <summary>The rows: id, name and picture of each piece, in order.</summary>
    protected abstract IEnumerable<(int Id, string Name, Widget? Picture)> Pieces();

    /// <summary>The token ids of the kind among the player's own offers.</summary>
    protected abstract IEnumerable<int> Offered(NFTsData offers);

    /// <summary>The id of the piece in use among the rows.</summary>
    protected abstract int Equipped();

    protected abstract void Equip(int id);

    /// <summary>The page opens.</summary>
    protected virtual void Opened() { }

    protected virtual void Answered(INotification notification) { }

    protected void Redraw()
    {
        var offered = TB_Facade.GetProxy<NFTMarketDataProxy>() is { } market ? Offered(market.EmpireOfferData).ToHashSet() : [];
        view.Show(Pieces().Where(p => !offered.Contains(p.Id)), Equipped());
        Unpreview();
    }

    public override IList<string> ListNotificationInterests() => [CheckAnswer, EquipAnswer];

    /// <summary>
    /// An equip's answer is always taken in; the rows are drawn again only while the page shows, so that a hidden page
    /// never ends a preview that another screen holds (the border craft screen's, on its owned check's answer).
    /// </summary>
    public override void HandleNotification(INotification notification)
    {
        if (notification.Name == EquipAnswer) Answered(notification);
        if (view.IsShow() && !view.IsHiding()) Redraw();
    }
}
