using Tamberlow.Engine.Host;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The unit card with its unit in 3D beside it and the card panel with its small model, drawn by the real renderer for
/// the gallery: a spearman in the Standard clothing and a horseman in Viking red.
/// </summary>
public static class UnitCardGallery
{
    const int BuildIndex = 93;
    const string SceneName = "UnitCardGallery";

    static readonly (string Page, UnitModelData Look)[] Samples =
    [
        ("unit-card-spear", new UnitModelData(Culture.Standard, Colors.Tan, UnitType.SpearInfantry)),
        ("unit-card-cavalry", new UnitModelData(Culture.Viking, Colors.Red, UnitType.LightCavalry)),
    ];

    /// <summary>Writes one PNG per sample at the window's size into the folder; the names of the files written.</summary>
    public static IReadOnlyList<string> Render(EngineHost host, string dir, string suffix)
    {
        var units = UnitDataTableProxy.Parse(File.ReadAllText(Path.Combine(Util.AppContentPath, UnitDataTableProxy.TableFile)));
        return ModelSheets.Render(host, dir, suffix, BuildIndex, SceneName, Samples.Select(s => (s.Page, (Func<Widget>)(() =>
        {
            var card = new UnitModelInfoView();
            card.SetData(units[(int)s.Look.type], s.Look.culture.ToString());
            card.EngineView.Show(instant: true);
            var model = new UnitModelView();
            model.ChangeModel(s.Look);
            model.EngineView.Show(instant: true);
            var panel = new UnitsCardPanelView();
            panel.SetData(units[(int)s.Look.type], s.Look.culture.ToString());
            panel.ChangeModel(s.Look.type);
            panel.EngineView.Show(instant: true);
            return Stack(new Widget { Background = Theme.Current.Space }, card.Root, model.Root, panel.Root);
        }))));
    }
}
