using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The selected unit in 3D beside the unit card: its model in the clothing the empire wears for the type, standing on a
/// display base sized to the unit, turned towards the viewer.
/// </summary>
public sealed class UnitModelView : FramedView
{
    readonly UnitPreview preview = new("model");
    Widget? panel;

    /// <summary>The look shown, none before the first unit.</summary>
    public UnitModelData? Shown => preview.Shown;

    /// <summary>The unit and its base as drawn, the base's top at height 0.</summary>
    public Engine.Rendering.Mesh? Model => preview.Model;

    /// <summary>The preview's size against its size with the drawer open.</summary>
    public float ModelScale { get; private set; } = 1;

    protected override Widget Build()
    {
        var panel = this.panel = Panel(preview.Picture);
        panel.Padding = 0;
        panel.ClipChildren = true;
        panel.Width = Metrics.UnitCard.ModelWidth;
        panel.Height = Metrics.UnitCard.ModelHeight;
        panel.HAlign = Align.Start;
        panel.VAlign = Align.Center;
        // Just right of the unit card.
        panel.Margin = new Thickness(Metrics.UnitCard.ModelMargin, 0, 0, 0);
        return panel;
    }

    /// <summary>Shows the unit of the look on its base; the previous model goes.</summary>
    public void ChangeModel(UnitModelData data) => preview.Show(data);

    /// <summary>The drawer's visibility from 0 to 1: the less it shows, the larger the model (1.5 times when it is closed).</summary>
    public void SetDrawerProgress(float visibility)
    {
        // The panel itself grows, away from the card and with its backdrop, so the 3D picture never reaches past it.
        _ = Root;
        ModelScale = UnitPreview.DrawerScale(visibility);
        panel!.Width = Metrics.UnitCard.ModelWidth * ModelScale;
        panel.Height = Metrics.UnitCard.ModelHeight * ModelScale;
    }
}
