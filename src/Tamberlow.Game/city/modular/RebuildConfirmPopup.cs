using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>Asks whether to put up another modular building in the town's plot; the standing one stays until a new one is built.</summary>
public sealed class RebuildConfirmPopup : UIPopupBase
{
    public const string Template = "RebuildConfirmPopup";

    readonly Icon icon = Illustration(GameIcons.Rebuild);

    public event Action? OnConfirm;

    protected override Widget Build()
    {
        var text = Centered(Compose.Text("Build something else in this plot? The building standing there is replaced once the new one is built."));
        text.Fit = TextFit.Wrap;
        var rebuild = Listed(this, new Button("Rebuild").Named("rebuild"));
        var cancel = Listed(this, new Button("Cancel", ButtonKind.Secondary).Named("cancel"));
        rebuild.Clicked += () =>
        {
            Close();
            OnConfirm?.Invoke();
        };
        cancel.Clicked += Close;
        return Card(Header(icon), text, Buttons(cancel, rebuild));
    }

    public void setIcon(BuildingType type) => icon.IconName = SpritesPoolManager.GetIconBuilding(type) ?? "";
}
