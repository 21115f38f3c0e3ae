namespace Tamberlow;

/// <summary>
/// The border craft screen: the two rings' paints, shown live on the planet around the own settlements until the screen
/// ends the preview, and the craft of the fixed border recipe with one paint a ring.
/// </summary>
public sealed class BorderCraftMediator : CosmeticCraftMediator
{
    public new const string NAME = nameof(BorderCraftMediator);

    readonly BorderCraftView view;
    Colors? outer, inner;

    public BorderCraftMediator(BorderCraftView view) : base(NAME, view)
    {
        this.view = view;
        view.PaintChosen += (isOuter, paint) =>
        {
            if (isOuter) outer = paint;
            else inner = paint;
            Preview();
            Redraw();
        };
    }

    protected override MintNftType Kind => MintNftType.MintBorder;
    protected override string OwnedCheck => CheckOwnedAndEquippedBordersCommand.Name;
    protected override string OpenTrigger => "CraftBorder";

    protected override WorkshopCraftData? Recipe() =>
        outer != null && inner != null ? TB_Facade.GetProxy<WorkshopCraftProxy>()?.GetBorderData() : null;

    protected override IReadOnlyList<string> Trinkets()
    {
        List<string> names = [.. TB_Facade.GetProxy<WorkshopCraftProxy>()?.GetBorderData().trinkets ?? [WorkshopCraftProxy.BorderBlueprint]];
        if (outer is { } o) names.Add(WorkshopCraftProxy.PaintName(o));
        if (inner is { } i) names.Add(WorkshopCraftProxy.PaintName(i));
        return names;
    }

    protected override string? PieceName() => outer is { } o && inner is { } i ? BorderTypeData.NameOf(i, o) : null;

    protected override IEnumerable<object> Attributes() => [inner!.Value, outer!.Value, BorderType.StandardBorder];

    protected override void Begin() => (outer, inner) = (null, null);

    protected override void RedrawChoice() => view.ShowChoice(outer, inner);

    protected override void Redrawn(bool canCraft)
    {
        if (canCraft) TutorialManager.TriggerEvent(TriggerType.CraftBorderBtnCanUse, "");
    }

    void Preview()
    {
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>() is not { } gallery) return;
        var border = gallery.GetEquippedBorderDatas(true);
        border.Outlayer = outer ?? border.Outlayer;
        border.InnerLayer = inner ?? border.InnerLayer;
        gallery.BorderPreview = border;
        SendNotification(CityNameBarGroupMediator.ChangeBorderType, border);
    }

    protected override void End()
    {
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>() is { BorderPreview: not null } gallery)
        {
            gallery.BorderPreview = null;
            SendNotification(CityNameBarGroupMediator.HideBorderPreview);
        }
    }
}
