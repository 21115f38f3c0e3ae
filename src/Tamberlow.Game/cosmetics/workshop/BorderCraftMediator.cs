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
    BorderTypeData design = Unpainted();

    public BorderCraftMediator(BorderCraftView view) : base(NAME, view)
    {
        this.view = view;
        view.PaintOpened += inner =>
        {
            if (view.PaletteOpen)
            {
                view.HidePalette();
                return;
            }
            view.ShowPalette(inner ? "Inner" : "Outer", BorderCraftView.Paints, inner ? design.InnerLayer : design.Outlayer, p =>
            {
                if (inner) design.InnerLayer = p;
                else design.Outlayer = p;
                design.BorderType = BorderType.StandardBorder;
                BorderPreviews.Show(design);
                Redraw();
            }, BorderCraftView.PaletteColumns);
        };
    }

    /// <summary>The border being designed: both rings unpainted, of no type.</summary>
    static BorderTypeData Unpainted() => new() { InnerLayer = Colors.BorderDefault, Outlayer = Colors.BorderDefault, BorderType = BorderType.INVALID_BORDERTYPE };

    bool Painted => design.InnerLayer != Colors.BorderDefault && design.Outlayer != Colors.BorderDefault;

    protected override MintNftType Kind => MintNftType.MintBorder;
    protected override string OwnedCheck => FirstSyncNames.CheckOwnedBorder;
    protected override string OpenTrigger => "CraftBorder";

    protected override WorkshopCraftData? Recipe() => Painted ? TB_Facade.GetProxy<WorkshopCraftProxy>()?.GetBorderData() : null;

    /// <summary>The blueprint, then the inner ring's paint and the outer ring's, each once painted.</summary>
    protected override IReadOnlyList<string> Trinkets()
    {
        List<string> names = [.. TB_Facade.GetProxy<WorkshopCraftProxy>()?.GetBorderData().trinkets ?? [WorkshopCraftProxy.BorderBlueprint]];
        if (design.InnerLayer != Colors.BorderDefault) names.Add(WorkshopCraftProxy.PaintName(design.InnerLayer));
        if (design.Outlayer != Colors.BorderDefault) names.Add(WorkshopCraftProxy.PaintName(design.Outlayer));
        return names;
    }

    protected override string? PieceName() => Painted ? BorderTypeData.NameOf(design.InnerLayer, design.Outlayer) : null;

    protected override CraftPopup AskCraft(string piece, CraftNeeds needs, Action confirm) =>
        PopupManager.ShowCraftBorderPopup(design, "Craft\n" + piece, needs, confirm);

    /// <summary>The rings and the type: the equipped border's own unless a ring was painted here.</summary>
    protected override IEnumerable<object> Attributes() => [design.InnerLayer, design.Outlayer, design.BorderType];

    /// <summary>The design starts from a copy of the equipped border, or unpainted when none is equipped, and shows on the planet.</summary>
    protected override void Begin()
    {
        var equipped = TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedBorderDatas(true);
        design = equipped is { BorderType: not BorderType.INVALID_BORDERTYPE } ? equipped : Unpainted();
        BorderPreviews.FrameCapital();
        BorderPreviews.Show(design);
    }

    protected override void RedrawChoice() => view.ShowChoice(design);

    protected override void Redrawn(bool canCraft)
    {
        if (canCraft) TutorialManager.TriggerEvent(TriggerType.CraftBorderBtnCanUse, "");
    }

    public override void OnRegister()
    {
        base.OnRegister();
        TutorialManager.Functions[HideGrayFunction] = () => SetBorderIconGrayActive(false);
        TutorialManager.Functions[RevertGrayFunction] = () => SetBorderIconGrayActive(true);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        TutorialManager.Functions.Remove(HideGrayFunction);
        TutorialManager.Functions.Remove(RevertGrayFunction);
    }

    protected override void Completed() => TutorialManager.TriggerEvent(TriggerType.FinishCraft, "");

    /// <summary>Shows or hides the grey cover of the border on the progress page; the tutorial's steps call it by name.</summary>
    public void SetBorderIconGrayActive(bool shown) => view.SetBorderIconGray(shown);

    protected override void End() => BorderPreviews.End();
}
