namespace Tamberlow;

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
