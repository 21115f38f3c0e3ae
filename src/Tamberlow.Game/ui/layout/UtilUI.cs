using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>Small utilities over views and popups.</summary>
public static class UtilUI
{
    /// <summary>The view shows and hides at once from now on.</summary>
    public static void LoadPresetImmediately(UIViewBase view)
    {
        view.LoadShowPreset(ViewAnimation.Category, "Immediately");
        view.LoadHidePreset(ViewAnimation.Category, "Immediately");
    }

    /// <summary>Label i of the popup shows text i as interface markup (colour tags, inline icons); never pass player text.</summary>
    public static void SetLabelsRichTexts(Popup popup, string[] texts)
    {
        if (texts.Length == 0 || popup.Labels.Count == 0) return;
        popup.SetRichTexts(texts);
    }
}
