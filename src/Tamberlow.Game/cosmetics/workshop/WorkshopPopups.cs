using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The workshop's popups: their templates, added to the popup service once per host, and how each opens.</summary>
public static class WorkshopPopups
{
    static readonly PopupSet set = new(WorkshopCraftPopup.Template, host =>
    {
        PopupManager.Add<WorkshopCraftPopup>(host, WorkshopCraftPopup.Template);
        PopupManager.Add(host, CraftCrestTemplate, CrestPopup);
        PopupManager.Add(host, CraftBorderTemplate, BorderPopup);
    });

    public const string CraftCrestTemplate = "WorkshopCraftCrestsPopup";
    public const string CraftBorderTemplate = "WorkshopCraftBorderPopup";

    /// <summary>The crest's craft question: the crest drawn as designed.</summary>
    static PieceCraftPopup<CrestTypeData> CrestPopup()
    {
        var crest = new WorkshopCrestIcon(CraftPopup.PieceSize).Named("crest");
        return new(CraftCrestTemplate, crest, design => crest.Refresh(design));
    }

    /// <summary>The border's craft question: the border icon tinted with the two rings as designed.</summary>
    static PieceCraftPopup<BorderTypeData> BorderPopup()
    {
        var border = new WorkshopBorderIcon(CraftPopup.PieceSize).Named("border");
        return new(CraftBorderTemplate, border, border.Refresh);
    }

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
        public static PieceCraftPopup<CrestTypeData> ShowCraftCrestsPopup(CrestTypeData design, string text, CraftNeeds needs, Action confirm) =>
            set.Show<PieceCraftPopup<CrestTypeData>>(CraftCrestTemplate, queued: false, p =>
            {
                p.Fill(design, text, needs);
                p.ConfirmButton.Clicked += confirm;
            });

        /// <summary>A border's craft question with its rings drawn, not queued.</summary>
        public static PieceCraftPopup<BorderTypeData> ShowCraftBorderPopup(BorderTypeData design, string text, CraftNeeds needs, Action confirm) =>
            set.Show<PieceCraftPopup<BorderTypeData>>(CraftBorderTemplate, queued: false, p =>
            {
                p.Fill(design, text, needs);
                p.ConfirmButton.Clicked += confirm;
            });
    }
}
