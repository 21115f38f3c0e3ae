using System.Numerics;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The unit card with its unit in 3D beside it, drawn by the real renderer for the gallery: a spearman in the Standard
/// clothing and a horseman in Viking red.
/// </summary>
public static class UnitCardGallery
{
    const int BuildIndex = 93;
    /// <summary>The sun of the page's scene: from above, behind the viewer's left shoulder.</summary>
    static readonly Quaternion Sun = Orientation.LookRotation(Vector3.Normalize(new(-0.4f, -1f, -0.8f)), Vector3.UnitY);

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
        return ScenePages.Render(host, dir, suffix, BuildIndex, SceneName, Sun, Samples.Select(s => (s.Page, (Func<Widget>)(() => Card(units, s.Look)))));
    }

    static Widget Card(List<UnitData> units, UnitModelData look)
    {
        var card = new UnitModelInfoView();
        card.SetData(units[(int)look.type], look.culture.ToString());
        card.EngineView.Show(instant: true);
        var model = new UnitModelView();
        model.ChangeModel(look);
        model.EngineView.Show(instant: true);
        return Stack(new Widget { Background = Theme.Current.Space }, card.Root, model.Root);
    }
}
