namespace Tamberlow;

/// <summary>
/// The border craft screen: the two rings' paints, shown live on the planet around the own settlements until the screen
/// ends the preview, and the craft of the fixed border recipe with one paint a ring.
/// </summary>
public sealed class BorderCraftMediator : CosmeticCraftMediator
{
    public new const string NAME = nameof(BorderCraftMediator);

    /// <summary>The tutorial's step functions that lift and put back the grey cover of the border being made.</summary>
    public const string HideGrayFunction = "HideCraftShaderGray", RevertGrayFunction = "RevertCraftShaderGray";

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

    protected override Engine.Widgets.Widget? PiecePicture()
    {
        var icon = new WorkshopBorderIcon(WorkshopCraftPopup.PieceSize);
        icon.Refresh(new BorderTypeData { Outlayer = outer ?? Colors.BorderDefault, InnerLayer = inner ?? Colors.BorderDefault });
        return icon;
    }

    protected override IEnumerable<object> Attributes() => [inner!.Value, outer!.Value, BorderType.StandardBorder];

    protected override void Begin() => (outer, inner) = (null, null);

    protected override void RedrawChoice() => view.ShowChoice(outer, inner);

    protected override void Redrawn(bool canCraft)
    {
        if (canCraft) TutorialManager.TriggerEvent(TriggerType.CraftBorderBtnCanUse, "");
    }

    public override void OnRegister()
    {
        TutorialManager.Functions[HideGrayFunction] = () => SetBorderIconGrayActive(false);
        TutorialManager.Functions[RevertGrayFunction] = () => SetBorderIconGrayActive(true);
    }

    public override void OnRemove()
    {
        TutorialManager.Functions.Remove(HideGrayFunction);
        TutorialManager.Functions.Remove(RevertGrayFunction);
    }

    protected override void Completed() => TutorialManager.TriggerEvent(TriggerType.FinishCraft, "");

    /// <summary>Shows or hides the grey cover of the border on the progress page; the tutorial's steps call it by name.</summary>
    public void SetBorderIconGrayActive(bool shown) => view.SetBorderIconGray(shown);

    void Preview()
    {
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>() is not { } gallery) return;
        var border = gallery.GetEquippedBorderDatas(true);
        border.Outlayer = outer ?? border.Outlayer;
        border.InnerLayer = inner ?? border.InnerLayer;
        BorderPreviews.Show(border);
    }

    protected override void End() => BorderPreviews.End();
}
