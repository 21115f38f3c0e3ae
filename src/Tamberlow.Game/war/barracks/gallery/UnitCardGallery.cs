using System.Numerics;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The unit card with its unit in 3D beside it and the card's compact layout under that, drawn by the real renderer for the gallery: a spearman in the Standard
/// clothing and a horseman in Viking red.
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
        Scene? made = null;
        SceneManager.Register(BuildIndex, SceneName, s => made = s);
        var loading = SceneManager.LoadSceneAsync(SceneName);
        if (!host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(30)) || made is not { } scene)
            throw new InvalidOperationException("The unit card scene did not load.");
        var sun = new GameObject("sun", scene);
        sun.Transform.Rotation = Orientation.LookRotation(Vector3.Normalize(new Vector3(-0.4f, -1f, -0.8f)), Vector3.UnitY);
        sun.AddComponent<Light>();
        var units = UnitDataTableProxy.Parse(File.ReadAllText(Path.Combine(Util.AppContentPath, UnitDataTableProxy.TableFile)));
        var ui = new Ui(host.Platform);
        var layer = ui.AddLayer("card", 1);
        var previous = host.Ui;
        host.Ui = ui;
        var written = new List<string>();
        try
        {
            foreach (var (page, look) in Samples)
            {
                var card = new UnitModelInfoView();
                card.SetData(units[(int)look.type], look.culture.ToString());
                card.EngineView.Show(instant: true);
                var model = new UnitModelView();
                model.ChangeModel(look);
                model.EngineView.Show(instant: true);
                var panel = new UnitsCardPanelView();
                panel.SetData(units[(int)look.type], look.culture.ToString());
                panel.ChangeModel(look.type);
                panel.EngineView.Show(instant: true);
                var screen = Stack(new Widget { Background = Theme.Current.Space }, card.Root, model.Root, panel.Root);
                layer.Root.Add(screen);
                for (int i = 0; i < 3; i++) host.RunFrame();
                string file = Path.Combine(dir, $"{page}-{suffix}.png");
                var shot = host.SaveScreenshotAsync(file);
                host.RunUntil(() => shot.IsCompleted, TimeSpan.FromSeconds(10));
                if (shot.IsCompletedSuccessfully) written.Add(file);
                layer.Root.Remove(screen);
            }
        }
        finally
        {
            host.Ui = previous;
            _ = SceneManager.UnloadSceneAsync(SceneName);
            host.RunFrame();
        }
        return written;
    }
}
