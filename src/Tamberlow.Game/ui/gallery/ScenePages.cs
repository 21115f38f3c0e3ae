using System.Numerics;
using Tamberlow.Engine.Host;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// Gallery pages whose screens hold 3D previews, drawn by the real renderer: a lit scene of their own is loaded, each
/// page's screen stands on an interface of its own for a few frames, and the window is saved.
/// </summary>
public static class ScenePages
{
    /// <summary>Writes one PNG per page at the window's size into the folder, the scene lit by a sun turned as given; the names of the files written.</summary>
    public static IReadOnlyList<string> Render(EngineHost host, string dir, string suffix, int buildIndex, string sceneName, Quaternion sunFacing,
        IEnumerable<(string Page, Func<Widget> Build)> pages)
    {
        Scene? made = null;
        SceneManager.Register(buildIndex, sceneName, s => made = s);
        var loading = SceneManager.LoadSceneAsync(sceneName);
        if (!host.RunUntil(() => loading.IsCompleted, TimeSpan.FromSeconds(30)) || made is not { } scene)
            throw new InvalidOperationException($"The scene {sceneName} did not load.");
        var sun = new GameObject("sun", scene);
        sun.Transform.Rotation = sunFacing;
        sun.AddComponent<Light>();
        var ui = new Ui(host.Platform);
        var layer = ui.AddLayer("page", 1);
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
