using System.Numerics;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// Gallery pages that hold 3D previews, drawn by the real renderer: a scene with a sun is loaded for them, each page is
/// laid out at the window's size, drawn for a few frames and saved as one PNG.
/// </summary>
public static class ModelSheets
{
    /// <summary>Writes one PNG a page into the folder; the names of the files written.</summary>
    public static IReadOnlyList<string> Render(EngineHost host, string dir, string suffix, int buildIndex, string sceneName,
        IEnumerable<(string Page, Func<Widget> Build)> pages)
    {
        Scene? made = null;
        SceneManager.Register(buildIndex, sceneName, s => made = s);
        var loading = SceneManager.LoadSceneAsync(sceneName);
        if (!host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(30)) || made is not { } scene)
            throw new InvalidOperationException($"The scene {sceneName} did not load.");
        var sun = new GameObject("sun", scene);
        sun.Transform.Rotation = Orientation.LookRotation(Vector3.Normalize(new Vector3(-0.4f, -1f, -0.8f)), Vector3.UnitY);
        sun.AddComponent<Light>();
        var ui = new Ui(host.Platform);
        var layer = ui.AddLayer("sheet", 1);
        var previous = host.Ui;
        host.Ui = ui;
        var written = new List<string>();
        try
        {
            foreach (var (page, build) in pages)
            {
                var screen = build();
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
            _ = SceneManager.UnloadSceneAsync(sceneName);
            host.RunFrame();
        }
        return written;
    }
}
